/*
 * Keeps one queue per priority in a sorted dictionary, plus a running total that IsEmpty and Count
 * read. Drained queues stay in the dictionary for reuse, so the total, not the number of keys,
 * tells whether anything waits. Enqueue and both Dequeue methods must therefore keep the total in
 * step.
 */
namespace V.Core;

/// <summary>Priority queue: lowest priority number first, first-in-first-out within a priority.</summary>
public class PrioQueue<T>
{
    private readonly SortedDictionary<int, Queue<T>> storage = new();
    private int total_size;

    public void Enqueue(T item, int prio)
    {
        if (!storage.TryGetValue(prio, out var queue))
        {
            queue = new Queue<T>();
            storage.Add(prio, queue);
        }
        queue.Enqueue(item);
        total_size++;
    }

    public T Dequeue()
    {
        if (IsEmpty()) throw new InvalidOperationException("Please check that priorityQueue is not empty before dequeing");
        var item = FirstWaiting().Dequeue();
        total_size--;
        return item;
    }

    public object? Peek()
    {
        if (IsEmpty()) throw new InvalidOperationException("Please check that priorityQueue is not empty before peeking");
        return FirstWaiting().Peek();
    }

    /// <summary>Takes the longest-waiting item of one priority; fails when that priority holds none.</summary>
    public T Dequeue(int prio)
    {
        // Throws before the total changes: KeyNotFoundException for a priority never used,
        // InvalidOperationException for a drained one.
        var item = storage[prio].Dequeue();
        total_size--;
        return item;
    }

    public bool IsEmpty() => total_size == 0;

    public int Count() => total_size;

    private Queue<T> FirstWaiting()
    {
        // Values come in ascending key order; with priority 1 drained and 5 filled, the loop
        // passes over 1 and returns the queue of 5.
        foreach (var queue in storage.Values)
            if (queue.Count > 0) return queue;
        throw new InvalidOperationException("Priority queue count is out of step with its queues.");
    }
}
