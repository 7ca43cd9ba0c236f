using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The menu tutorial of a new player: first only CHARACTERS can be pressed, then only GEAR, each opening its
/// screen's showcase; after both the menu opens up and the tutorial is marked done, so it never runs again.
/// </summary>
public sealed class Tutorial : Behaviour
{
    public const int CharactersStep = 0;
    public const int GearStep = 1;
    public const int Finished = 2;

    /// <summary>The current step; not stored, so a tutorial left part-way starts again at the characters.</summary>
    public int tutCounter;
    public Button[] allButtons = [];
    public SceneObject[] extrasToHide = [];
    public CharacterSelection? charSel;
    public Button? characterButton;
    public SceneObject? characterButtonExtra;
    public SceneObject? characterNotify;
    public GearSelection? gearSel;
    public Button? weaponButton;
    public SceneObject? weaponButtonExtra;
    public SceneObject? weaponNotify;

    /// <summary>The main screen opened: shows the step the tutorial is at.</summary>
    protected override void OnEnable() => Init();

    public void Init()
    {
        if (ProfileManager.GetTutorials() != ProfileManager.Yes) ShowTutorial(tutCounter);
    }

    public void ShowTutorial(int counter)
    {
        switch (counter)
        {
            case CharactersStep:
                DeactiveAllButtons();
                SetClickable(characterButton);
                characterButtonExtra?.SetActive(true);
                characterNotify?.SetActive(true);
                weaponNotify?.SetActive(false);
                break;
            case GearStep:
                DeactiveAllButtons();
                SetClickable(weaponButton);
                // The highlight moves from one button to the other rather than piling up.
                characterButtonExtra?.SetActive(false);
                weaponButtonExtra?.SetActive(true);
                characterNotify?.SetActive(false);
                weaponNotify?.SetActive(true);
                break;
            case Finished:
                ActiveAllButtons();
                characterButtonExtra?.SetActive(false);
                weaponButtonExtra?.SetActive(false);
                characterNotify?.SetActive(false);
                weaponNotify?.SetActive(false);
                ProfileManager.SetTutorials(ProfileManager.Yes);
                break;
        }
    }

    public void DeactiveAllButtons()
    {
        foreach (var button in allButtons) button.interactable = false;
        foreach (var extra in extrasToHide) extra.SetActive(false);
    }

    public void ActiveAllButtons()
    {
        foreach (var button in allButtons) button.interactable = true;
        foreach (var extra in extrasToHide) extra.SetActive(true);
    }

    /// <summary>The characters button was pressed (after its screen opened): the character showcase runs.</summary>
    public void OnSelectCharacters()
    {
        if (ProfileManager.GetTutorials() == ProfileManager.Yes) return;
        charSel?.ForTurorial();
        tutCounter++;
    }

    /// <summary>The gear button was pressed (after its screen opened): the gun showcase runs.</summary>
    public void OnSelectGears()
    {
        if (ProfileManager.GetTutorials() == ProfileManager.Yes) return;
        gearSel?.ForTurorial();
        tutCounter++;
    }

    private static void SetClickable(Button? button)
    {
        if (button != null) button.interactable = true;
    }
}
