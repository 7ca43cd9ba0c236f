using Vanguard.Engine.Core;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Catalogue;

/// <summary>
/// The one catalogue of the run (of the running world), loaded from the shipped file on first use. Scene builders
/// hand it to the components' gameData fields, so a checkpoint flag changed in one scene is seen by the next; a
/// new world reads the authored values again, as a new launch does.
/// </summary>
public static class GameCatalogue
{
    private static readonly WorldLocal<GameData?> loaded = new();

    /// <summary>Where the shipped catalogue sits next to the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", "data", "catalogue.json");

    public static GameData Current
    {
        get => loaded.Value ??= CatalogueLoader.Load(ShippedPath);
        set => loaded.Value = value;
    }
}
