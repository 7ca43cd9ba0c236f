using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend.Shops;

/// <summary>Prices and purchases of the shop screens: one price list for guns and characters, and buying as one profile change.</summary>
internal static class ShopPurchase
{
    /// <summary>The price of an item; an index beyond the price list can never be afforded.</summary>
    public static int Price(GameData? data, int index, string what)
    {
        var prices = data?.gunPrice;
        if (prices != null && index >= 0 && index < prices.Length) return prices[index];
        Log.Error($"There is no price for {what} {index}; it cannot be bought.");
        return int.MaxValue;
    }

    /// <summary>
    /// Buys when the cash covers the price: the unlock flag and the lower cash are stored in one change set, so a
    /// kill or a full disk leaves both or neither. False, with nothing changed, when the cash is short.
    /// </summary>
    public static bool TryBuy(int price, Action unlock)
    {
        if (ProfileManager.GetCash() < price) return false;
        using (ProfileManager.ChangeSet())
        {
            unlock();
            ProfileManager.DeductCash(price);
        }
        return true;
    }

    /// <summary>The coins a watched video pays in either shop.</summary>
    public const int VideoReward = 50;

    /// <summary>No rewarded video can be shown: the cash dialog closes and the information dialog says so.</summary>
    public static void NoVideo(SceneObject? needCashDialog, InfoDialoge? info)
    {
        needCashDialog?.SetActive(false);
        info?.ShowInformation(MainMenu.NoVideoMessage);
    }

    /// <summary>A watched video pays its coins, says so, closes the cash dialog and refreshes the top bar.</summary>
    public static void PayVideo(SceneObject? needCashDialog, InfoDialoge? info, TopBarScript? topBar)
    {
        ProfileManager.SetCash(VideoReward);
        info?.ShowInformation(MainMenu.CoinsRewardMessage);
        needCashDialog?.SetActive(false);
        topBar?.Initialization();
    }

    /// <summary>The stored choice when it names an item the screen has, otherwise the first item, with a log line.</summary>
    public static int KnownIndex(int stored, int count, string what)
    {
        if (stored >= 0 && stored < count) return stored;
        Log.Warning($"The profile names {what} {stored}, which does not exist; showing {what} 0.");
        return 0;
    }
}
