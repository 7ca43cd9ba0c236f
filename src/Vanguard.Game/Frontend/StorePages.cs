namespace Vanguard.Game.Frontend;

/// <summary>
/// Where the menus send the player outside the game: the store's app pages, the maker's developer page and the
/// maker's social page. Identifiers go into the query escaped, so a promotion id cannot change the address.
/// </summary>
public static class StorePages
{
    public static string StoreHost { get; set; } = "https://play.google.com";

    public static string ApplicationId { get; set; } = "com.vanguardops.game";

    public static string DeveloperId { get; set; } = "Vanguard Ops Studio";

    public static string SocialPage { get; set; } = "https://www.facebook.com/vanguardopsgame";

    /// <summary>The store's details page of an application.</summary>
    public static string AppDetails(string applicationId) =>
        StoreHost + "/store/apps/details?id=" + Uri.EscapeDataString(applicationId);

    /// <summary>The game's own store page.</summary>
    public static string OwnPage() => AppDetails(ApplicationId);

    /// <summary>The maker's page on the store.</summary>
    public static string DeveloperPage() => StoreHost + "/store/apps/developer?id=" + Uri.EscapeDataString(DeveloperId);
}
