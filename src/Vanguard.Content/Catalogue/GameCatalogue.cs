using Vanguard.Game.Profile;

namespace Vanguard.Content.Catalogue;

/// <summary>
/// The one catalogue of the run, loaded from the shipped file on first use. Scene builders hand it to the
/// components' gameData fields, so a checkpoint flag changed in one scene is seen by the next.
/// </summary>
public static class GameCatalogue
{
    private static GameData? current;

    /// <summary>Where the shipped catalogue sits next to the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", "data", "catalogue.json");

    public static GameData Current
    {
        get => current ??= CatalogueLoader.Load(ShippedPath);
        set => current = value;
    }

    /// <summary>Forgets the run's catalogue: the next use reads the authored values again, as a new launch does.</summary>
    public static void Reset() => current = null;
}
