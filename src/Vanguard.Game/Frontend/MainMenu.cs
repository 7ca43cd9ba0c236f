using Vanguard.Engine.Core;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The main menu: each time it opens it consumes the one-shot "Next" routing value (3 level selection,
/// 2 gear selection, anything else the main screen) and refreshes the top bar.
/// </summary>
public sealed class MainMenu : Behaviour
{
    private const int OpenLevelSelection = 3;
    private const int OpenGearSelection = 2;

    public SceneObject? mainMenuScreen;
    public SceneObject? levelSelection;
    public SceneObject? gearSelection;
    public TopBarScript? topBar;

    protected override void OnEnable()
    {
        var next = ProfileManager.GetNext();
        ProfileManager.SetNext(0);
        mainMenuScreen?.SetActive(next != OpenLevelSelection && next != OpenGearSelection);
        levelSelection?.SetActive(next == OpenLevelSelection);
        gearSelection?.SetActive(next == OpenGearSelection);
        topBar?.Initialization();
    }
}
