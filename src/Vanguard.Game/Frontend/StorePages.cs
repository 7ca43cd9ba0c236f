namespace Vanguard.Game.Frontend;

/// <summary>
/// Where the menus send the player outside the game: the store's app pages, the maker's developer page and the
/// maker's social page. Identifiers go into the query escaped, so a promotion id cannot change the address.
/// </summary>
public static class StorePages
{
    public const string StoreHost = "https://play.google.com";

    public const string ApplicationId = "com.vanguardops.game";

    public const string DeveloperId = "Vanguard Ops Studio";

    public const string SocialPage = "https://www.facebook.com/vanguardopsgame";

    /// <summary>The store's details page of an application.</summary>
    public static string AppDetails(string applicationId) =>
        StoreHost + "/store/apps/details?id=" + Uri.EscapeDataString(applicationId);

    /// <summary>The game's own store page.</summary>
    public static string OwnPage() => AppDetails(ApplicationId);

    /// <summary>The maker's page on the store.</summary>
    public static string DeveloperPage() => StoreHost + "/store/apps/developer?id=" + Uri.EscapeDataString(DeveloperId);
}
