namespace Vanguard.Engine.Core;

/// <summary>The storage of one <see cref="WorldLocal{T}"/> in one world; a box that is made once, so writes never allocate.</summary>
internal sealed class WorldLocalCell<T>(T value)
{
    public T value = value;
}
