/*
 * Each build draws new codes, shows them in the option slots, picks one as the answer and refills
 * the attempts. Key taps append digits to the display until it holds four, then the keys go dead
 * and a coroutine judges the entry. That coroutine unlocks the door and hides the panel, brings up
 * the try-again panel, or clears the display and revives the keys.
 */
using System.Collections;
using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.MissionObjects.Laptops;

/// <summary>
/// The code puzzle of a gate-pass door: a few four-digit candidates are shown, one of them (unmarked) opens the
/// door. The player types codes on the keypad with a limited number of attempts; when they run out a fresh
/// puzzle is offered.
/// </summary>
public sealed class NumberManager : Behaviour, INumberPad
{
    public const int CodeLength = 4;
    public const int LowestCode = 1111;
    public const int HighestCode = 9998;
    public const string AttemptsLine = "Attempts Remaining :";
    public const string CorrectLine = "Correct Answer";
    public const string NoAttemptsLine = "No More Attempts Remaining";
    private const float UnlockDelay = 1f;
    private const float TryAgainDelay = 1f;
    private const float ClearDelay = 2f;

    public Button[] numericKeys = [];
    public Text? digitNumber;
    public List<string> codes = new();
    public Text[] totalOption = [];
    public int optionsToShow = 1;
    public List<Text> optionTexts = new();
    public string correctAnswer = string.Empty;
    public Text? attemptText;
    public int attempts = 3;
    public int attemptsCounter;
    public SceneObject? tryAgainPannel;
    public IDoorDevice? door;

    private bool keysLive;

    public void Init(int op, int at, IDoorDevice d)
    {
        optionsToShow = op;
        attempts = at;
        door = d;
        // The panel is shown before it is given its door: build again from this door's own settings.
        Build();
    }

    protected override void OnEnable() => Build();

    public void NumberTapped(int val)
    {
        // Taps are dropped while an entry is being judged; otherwise a fifth digit would start a
        // second judgement and spend another attempt.
        if (!keysLive || digitNumber == null) return;
        digitNumber.text += val.ToString(CultureInfo.InvariantCulture);
        if (digitNumber.text.Length < CodeLength) return;
        SetKeys(false);
        StartCoroutine(Judge(digitNumber.text));
    }

    public void TryAgain()
    {
        // Ends a judgement still waiting on its delay, so it cannot clear the display or raise the
        // try-again panel over the new puzzle.
        StopAllCoroutines();
        Build();
    }

    private void Build()
    {
        if (digitNumber != null) digitNumber.text = string.Empty;
        SetKeys(true);
        tryAgainPannel?.SetActive(false);

        // With 3 slots, a request for 5 shows 3 and a request for 0 shows 1. The inner Max keeps
        // the upper bound at 1 when there are no slots, since Clamp throws if it falls below the
        // lower one.
        var shown = Math.Clamp(optionsToShow, 1, Math.Max(1, totalOption.Length));
        if (shown != optionsToShow) Log.Warning($"The code puzzle shows {shown} codes: {optionsToShow} does not fit its {totalOption.Length} slots.");
        codes.Clear();
        // The upper bound is exclusive, so adding one lets 9998 be drawn. Draws are independent,
        // so two slots can show the same code.
        for (var i = 0; i < shown; i++) codes.Add(GameRandom.Range(LowestCode, HighestCode + 1).ToString(CultureInfo.InvariantCulture));

        optionTexts.Clear();
        // Every slot is blanked and its parent hidden first, so a build with fewer options leaves
        // none showing from the one before.
        foreach (var slot in totalOption)
        {
            slot.text = string.Empty;
            slot.transform.parent?.sceneObject.SetActive(false);
        }
        for (var i = 0; i < shown && i < totalOption.Length; i++)
        {
            optionTexts.Add(totalOption[i]);
            totalOption[i].transform.parent?.sceneObject.SetActive(true);
        }
        for (var i = 0; i < optionTexts.Count; i++) optionTexts[i].text = codes[i];
        // Without slots the answer comes from the codes list, which holds at least one entry by
        // now.
        correctAnswer = optionTexts.Count > 0 ? optionTexts[GameRandom.Range(0, optionTexts.Count)].text : codes[GameRandom.Range(0, codes.Count)];

        attemptsCounter = attempts;
        ShowAttempts(Color.white, Attempts(attempts));
    }

    private IEnumerator Judge(string typed)
    {
        // A right code spends an attempt too, but the match is tested before the count: with 3
        // attempts, a third entry brings the counter to 0 and still opens the door if correct.
        attemptsCounter--;
        ShowAttempts(attemptText?.color ?? Color.white, Attempts(attemptsCounter));
        if (typed == correctAnswer)
        {
            ShowAttempts(Color.green, TextLocalization.Localize(CorrectLine));
            yield return new WaitForSeconds(UnlockDelay);
            door?.UnlockTheDoor();
            sceneObject.SetActive(false);
        }
        else if (attemptsCounter <= 0)
        {
            ShowAttempts(Color.red, TextLocalization.Localize(NoAttemptsLine));
            yield return new WaitForSeconds(TryAgainDelay);
            // The keys stay dead here until the puzzle is built again.
            tryAgainPannel?.SetActive(true);
        }
        else
        {
            yield return new WaitForSeconds(ClearDelay);
            if (digitNumber != null) digitNumber.text = string.Empty;
            SetKeys(true);
        }
    }

    private static string Attempts(int left) => TextLocalization.Label(AttemptsLine, left.ToString(CultureInfo.InvariantCulture));

    private void ShowAttempts(Color color, string line)
    {
        if (attemptText == null) return;
        attemptText.color = color;
        attemptText.text = line;
    }

    private void SetKeys(bool live)
    {
        keysLive = live;
        foreach (var key in numericKeys) key.interactable = live;
    }
}
