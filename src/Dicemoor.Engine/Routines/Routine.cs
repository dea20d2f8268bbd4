/*
 * Drives an enumerator step by step, pausing when it yields something to wait for. Advance runs
 * the top of the stack until SetWait records a wait; the two Ready checks then tell the caller
 * when to advance again. A yielded enumerator runs on the same stack, whereas a yielded Routine is
 * only watched for IsDone. A new routine starts with no wait, which neither check accepts, so its
 * first Advance must not depend on them.
 */
using System.Collections;

namespace Dicemoor.Engine.Routines;

/// <summary>A running routine: a stack of enumerators and what the top one waits for.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, Frame, Scaled, Real, Custom, Nested, EndOfFrame }

    private readonly Stack<IEnumerator> stack = new();
    internal WaitKind wait;
    internal int minFrame;
    /// <summary>
    /// Read only for Scaled and Real waits, each against its own clock.
    /// </summary>
    internal double until;
    internal CustomYieldInstruction? custom;
    internal Routine? nested;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component whose object owns this routine; null for host-level routines.</summary>
    public Component? Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
    }

    internal bool OwnerGone => Owner != null && (Owner.IsDestroyed || !Owner.GameObject.ActiveInHierarchy);

    /// <summary>Runs until the next wait or the end.</summary>
    internal void Advance(FrameTime time)
    {
        while (!IsDone)
        {
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Stop();
                Log.Exception(e);
                return;
            }
            // The body may have stopped this routine during MoveNext; the stack is then empty and
            // Pop would throw.
            if (IsDone) return;
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0) { IsDone = true; wait = WaitKind.None; return; }
                // The enclosing enumerator resumes within this same call, so returning from an
                // inner one costs no frame.
                continue;
            }
            if (SetWait(top.Current, time)) return;
        }
    }

    private bool SetWait(object? yielded, FrameTime time)
    {
        // In the frame phase even a zero-second wait resumes next frame at the earliest.
        minFrame = time.FrameCount + 1;
        custom = null;
        nested = null;
        switch (yielded)
        {
            case null: wait = WaitKind.Frame; return true;
            case WaitForSeconds w: wait = WaitKind.Scaled; until = time.Time + w.Seconds; return true;
            case WaitForSecondsRealtime r: wait = WaitKind.Real; until = time.RealtimeSinceStartup + r.Seconds; return true;
            case WaitForEndOfFrame: wait = WaitKind.EndOfFrame; return true;
            case CustomYieldInstruction c: wait = WaitKind.Custom; custom = c; return true;
            case Routine r:
                // Nothing to wait for: false keeps Advance looping in the same frame.
                if (r.IsDone) return false;
                wait = WaitKind.Nested; nested = r; return true;
            case IEnumerator e: stack.Push(e); return false;
            default: wait = WaitKind.Frame; return true;
        }
    }

    /// <summary>Whether the current wait is over in the frame phase.</summary>
    internal bool ReadyInFramePhase(FrameTime time)
    {
        if (time.FrameCount < minFrame) return false;
        return wait switch
        {
            WaitKind.Frame => true,
            WaitKind.Scaled => time.Time >= until - FrameTime.DueTolerance,
            WaitKind.Real => time.RealtimeSinceStartup >= until - FrameTime.DueTolerance,
            WaitKind.Custom => !custom!.KeepWaiting,
            WaitKind.Nested => nested!.IsDone,
            _ => false,
        };
    }

    /// <summary>
    /// A wait set in frame 10 has minFrame 11, so it can end at the close of frame 10 itself.
    /// </summary>
    internal bool ReadyAtEndOfFrame(int frame) => wait == WaitKind.EndOfFrame && (frame >= minFrame - 1);
}
