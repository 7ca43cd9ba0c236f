namespace Vanguard.Engine.Core;

/// <summary>
/// A value each world holds for itself: the run-scoped form of a static field. A new world starts from the
/// initial value, so worlds side by side (tests on parallel threads) never see each other's, and a new world is
/// all the resetting a fresh run needs.
/// </summary>
/// <remarks>Reads and writes go to <see cref="World.Current"/>, the world current on the calling thread.</remarks>
public sealed class WorldLocal<T>
{
    private readonly Func<T>? initial;

    /// <summary>A value that starts as <paramref name="initial"/>'s result in each world, or as the type's default.</summary>
    public WorldLocal(Func<T>? initial = null) => this.initial = initial;

    internal int slot { get; } = World.NewLocalSlot();

    /// <summary>The value in the world current on this thread.</summary>
    public T Value
    {
        get => World.Current.LocalCell(this).value;
        set => World.Current.LocalCell(this).value = value;
    }

    internal T Initial() => initial != null ? initial() : default!;
}
