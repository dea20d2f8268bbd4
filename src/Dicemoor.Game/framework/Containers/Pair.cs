/*
 * Stores two values in a mutable struct whose property names are aliases, so setting Width also
 * changes X and First; assigning a pair copies both fields, and later changes to the copy leave
 * the source alone.
 */
namespace V.Core;

/// <summary>Two values; First/X/Width and Second/Y/Height name the same two fields.</summary>
public struct Pair<T, U>
{
    public T first;
    public U second;

    public Pair(T first, U second)
    {
        this.first = first;
        this.second = second;
    }

    public T First { readonly get => first; set => first = value; }
    public T X { readonly get => first; set => first = value; }
    public T Width { readonly get => first; set => first = value; }
    public U Second { readonly get => second; set => second = value; }
    public U Y { readonly get => second; set => second = value; }
    public U Height { readonly get => second; set => second = value; }
}
