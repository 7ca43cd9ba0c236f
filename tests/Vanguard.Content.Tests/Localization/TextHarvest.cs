/*
 * Collects texts by two routes that callers join. Widgets opens the startup, menu, training and
 * mission scenes one after another, each in its own Opening, and reads the live objects; Written
 * reads the catalogue and level tables and scans the C# sources for literals passed to known
 * calls. Each text becomes a Found whose location label serves both for failure messages and for
 * the coverage tests, which select texts by parts of it.
 */
using System.Text.RegularExpressions;
using Vanguard.Content.Catalogue;
using Vanguard.Content.Levels;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Settings;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Helpers;
using Vanguard.Game.MissionObjects.Training;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Tests.Localization;

/// <summary>
/// Gathers every text the player can read: the text widgets of every scene (each level's screens included), the
/// catalogue's level names, briefings and hints, the levels' objective lines, and the messages the code hands to
/// the dialogs, the HUD lines and the translated patterns.
/// </summary>
internal static partial class TextHarvest
{
    /// <summary>A text and where it was found, for the failure message.</summary>
    public sealed record Found(string text, string where, Text? widget);

    /// <summary>Every text widget of the shipped scenes, with its source text, or a note when it follows no language.</summary>
    public static List<Found> Widgets(Action<World>? inspect = null)
    {
        var found = new List<Found>();
        foreach (var (scene, story, level) in Openings())
        {
            // Disposed at the end of each pass, so only the files of the current opening are kept
            // on disk.
            using var run = new Opening(scene, story, level);
            // Runs before the harvest of the same scene, so a change the callback makes to the
            // scene would show up in the found texts.
            inspect?.Invoke(run.world);
            foreach (var text in SceneObject.FindAll<Text>(includeInactive: true))
            {
                // Skips widgets marked as data and anything inside an input field, whose content
                // is typed and not translated.
                if (text.GetComponent<DataText>() != null || text.GetComponentInParent<InputField>() != null) continue;
                var where = $"{scene}{(story > 0 ? $" level {level}" : string.Empty)}: {PathOf(text)}";
                var localization = text.GetComponent<LocalizationText>();
                // Coverage tests compare with this exact marker; a widget whose source is empty
                // yields an empty text instead.
                found.Add(new Found(localization == null ? "(no localization)" : localization.source, where, text));
            }
            // Action arguments are general objects, so only strings holding a letter are taken as
            // readable lines.
            foreach (var trigger in SceneObject.FindAll<TriggerAction>(includeInactive: true))
                foreach (var action in trigger.onEnterAction.Concat(trigger.onExitAction))
                    if (action.argument is string line && line.Any(char.IsLetter)) found.Add(new Found(line, $"{scene} level {level}: {action.operation}", null));
            foreach (var tasks in SceneObject.FindAll<TaskController>(includeInactive: true))
            {
                foreach (var action in tasks.taskAfterComplete)
                    if (action.argument is string line && line.Any(char.IsLetter)) found.Add(new Found(line, $"{scene} level {level}: {action.operation}", null));
                // Tasks without this flag contribute neither a name nor a completion text.
                if (tasks.isBombNeed)
                {
                    found.Add(new Found(tasks.taskText, $"{scene} level {level}: task name", null));
                    found.Add(new Found(tasks.taskCompleteDiscription, $"{scene} level {level}: task done", null));
                }
            }
            foreach (var arrow in SceneObject.FindAll<ArrowIndicator>(includeInactive: true))
                foreach (var action in arrow.actionToDo)
                    if (action.argument is string line && line.Any(char.IsLetter)) found.Add(new Found(line, $"{scene}: {action.operation}", null));
            foreach (var actions in SceneObject.FindAll<ActivationActions>(includeInactive: true))
                foreach (var action in actions.onActivateAction.Concat(actions.onActivateDelayedAction))
                    if (action.argument is string line && line.Any(char.IsLetter)) found.Add(new Found(line, $"{scene}: {action.operation}", null));
            foreach (var privacy in SceneObject.FindAll<PrivacyPolicy>(includeInactive: true))
                found.Add(new Found(privacy.AgrementText, $"{scene}: privacy agreement", privacy.m_Text_privacyPolicy));
        }
        return found;
    }

    /// <summary>Texts the code writes at run time: catalogue tables, objective lines and the messages in the sources.</summary>
    public static List<Found> Written()
    {
        var found = new List<Found>();
        var data = DefaultCatalogue.Create();
        // The second item ends the location label, "catalogue level names" for example, and the
        // coverage tests select by it.
        foreach (var (table, name) in new[]
                 {
                     (data.levelName_StoryOne, "level names"), (data.levelName_StoryTwo, "level names"), (data.levelName_StoryThree, "level names"),
                     (data.levelObjectives_StoryOne, "briefings"), (data.levelObjectives_StoryTwo, "briefings"), (data.levelObjectives_StoryThree, "briefings"),
                     (data.levelHints_StoryOne, "hints"), (data.levelHints_StoryTwo, "hints"), (data.levelHints_StoryThree, "hints"),
                 })
            foreach (var text in table) found.Add(new Found(text, "catalogue " + name, null));
        // Stories count from 1 and levels from 0, here and in Openings.
        for (var story = 1; story <= 3; story++)
            for (var level = 0; level < LevelCatalog.LevelCount(story); level++)
                foreach (var trigger in LevelCatalog.For(story, level).triggers)
                    found.Add(new Found(trigger.text, $"story {story} level {level} trigger", null));
        foreach (var language in Enum.GetNames<Languages>()) found.Add(new Found(language, "translation tool language list", null));
        found.AddRange(SourceMessages());
        return found;
    }

    /// <summary>
    /// String literals and named string constants handed to the calls that show or translate a text, or written
    /// into a widget's text; an argument worked out at run time is not seen here (the widget harvest covers those
    /// that reach widgets when a scene opens).
    /// </summary>
    public static List<Found> SourceMessages()
    {
        var root = SourceRoot();
        var files = Directory.GetFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/obj/") && !f.Contains("/bin/")).ToDictionary(f => f, File.ReadAllText);
        // Keyed by the bare constant name; several files may declare the same name, so each value
        // keeps its file.
        var constants = new Dictionary<string, List<(string file, string value)>>();
        foreach (var (file, source) in files)
            foreach (Match m in ConstantPattern().Matches(source))
            {
                if (!constants.TryGetValue(m.Groups["name"].Value, out var values)) constants[m.Groups["name"].Value] = values = new();
                values.Add((file, Unescape(m.Groups["value"].Value)));
            }
        // Turns an argument into its text, or null when it is neither a literal nor a known
        // constant. Interpolated strings start with $ and so give null.
        string? Resolve(string file, string argument)
        {
            argument = argument.Trim();
            if (argument.StartsWith('"') && argument.EndsWith('"') && argument.Length >= 2) return Unescape(argument[1..^1]);
            // Only the part after the last dot is looked up: Texts.Paused is found as Paused,
            // whatever class declares it.
            if (!IdentifierPattern().IsMatch(argument) || !constants.TryGetValue(argument.Split('.')[^1], out var values)) return null;
            // A constant of the same file wins. With no such match the default tuple has a null
            // value, and the first declaration found is used.
            return values.FirstOrDefault(v => v.file == file).value ?? values[0].value;
        }
        var found = new List<Found>();
        foreach (var (file, source) in files)
        {
            // The call pattern ends with the opening bracket, so index plus length is the first
            // character of the arguments.
            foreach (Match call in CallPattern().Matches(source))
                foreach (var argument in Arguments(source, call.Index + call.Length))
                    if (Resolve(file, argument) is { } text && text.Any(char.IsLetter))
                        found.Add(new Found(text, $"{Path.GetFileName(file)}: {call.Groups["call"].Value}", null));
            foreach (Match assignment in AssignmentPattern().Matches(source))
                if (Resolve(file, assignment.Groups["value"].Value) is { } text && text.Any(char.IsLetter))
                    found.Add(new Found(text, $"{Path.GetFileName(file)}: text written", null));
        }
        return found;
    }

    /// <summary>The top-level arguments of a call whose opening bracket ends just before <paramref name="at"/>.</summary>
    private static List<string> Arguments(string source, int at)
    {
        var arguments = new List<string>();
        // Counts brackets opened inside the call, so only commas at depth 0 split. For ("a, b",
        // F(x, y)) the comma in the string is skipped and the one in F is at depth 1, which leaves
        // two arguments.
        var depth = 0;
        var start = at;
        var inString = false;
        for (var i = at; i < source.Length; i++)
        {
            var c = source[i];
            if (inString)
            {
                // Steps over the escaped character, so \" does not end the string.
                if (c == '\\') i++;
                else if (c == '"') inString = false;
                continue;
            }
            if (c == '"') inString = true;
            else if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                // Compares before decrementing: a closing bracket met at depth 0 is the call's own
                // and ends the scan, while any other just lowers the depth. An empty call gives
                // one empty argument.
                if (depth-- == 0)
                {
                    arguments.Add(source[start..i]);
                    return arguments;
                }
            }
            else if (c == ',' && depth == 0)
            {
                arguments.Add(source[start..i]);
                start = i + 1;
            }
        }
        // Reached only when the source ends before the call closes; the unfinished last argument
        // is not included.
        return arguments;
    }

    /// <summary>
    /// Story 0 marks a scene outside the missions, for which Opening leaves the story and level
    /// settings alone.
    /// </summary>
    public static IEnumerable<(string scene, int story, int level)> Openings()
    {
        yield return (GameScenes.Startup, 0, 0);
        yield return (GameScenes.Menus, 0, 0);
        yield return (GameScenes.Training, 0, 0);
        for (var story = 1; story <= 3; story++)
            for (var level = 0; level < LevelCatalog.LevelCount(story); level++)
                yield return (Mission.StoryScene.SceneName(story), story, level);
    }

    /// <summary>
    /// Walks up from the test binaries until a folder holds the solution file, so the sources are
    /// found whatever the depth of the build output.
    /// </summary>
    public static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vanguard.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root is not above the test's folder.");
    }

    /// <summary>
    /// Collects names from the object up to its root, then reverses them so the path reads root
    /// first.
    /// </summary>
    private static string PathOf(Component component)
    {
        var names = new List<string>();
        for (var t = component.transform; t != null; t = t.parent) names.Add(t.sceneObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Unescape(string literal) => Regex.Unescape(literal);

    /// <summary>
    /// The value takes either a plain character or a backslash with the one after it, so an escaped
    /// quote does not end the literal early.
    /// </summary>
    [GeneratedRegex(@"const\s+string\s+(?<name>\w+)\s*=\s*""(?<value>(?:[^""\\]|\\.)*)""")]
    private static partial Regex ConstantPattern();

    /// <summary>
    /// A new method that shows text has to be added here, or its messages escape the harvest.
    /// </summary>
    [GeneratedRegex(@"\b(?<call>ShowInformation|ShowTutorialText|ShowDeactivateText|SetObjectiveInGameplay|StartTyping|TextLocalization\.(?:Localize|Label|Formatted|Format|Message))\(")]
    private static partial Regex CallPattern();

    /// <summary>
    /// Requires the semicolon right after a single literal or a capitalised name, so joined strings
    /// and conditional expressions do not match.
    /// </summary>
    [GeneratedRegex(@"\.text\s*=\s*(?<value>""(?:[^""\\]|\\.)*""|[A-Z][\w.]*)\s*;")]
    private static partial Regex AssignmentPattern();

    /// <summary>
    /// The capital first letter keeps out local variables and parameters; the anchors keep out
    /// calls and expressions.
    /// </summary>
    [GeneratedRegex(@"^[A-Z][\w.]*$")]
    private static partial Regex IdentifierPattern();

    /// <summary>One scene open on a fresh profile (a level scene on its chosen level), with its first frame run.</summary>
    private sealed class Opening : IDisposable
    {
        /// <summary>
        /// The random part gives each opening its own folder, so no profile carries over from one
        /// to the next.
        /// </summary>
        private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-texts-" + Guid.NewGuid().ToString("N"));

        public Opening(string scene, int story, int level)
        {
            Directory.CreateDirectory(folder);
            Log.WriteToConsole = false;
            world = new World(3, GameScenes.Catalog());
            // Set before the profile calls, and those come before the scene load, so that the
            // scene opens on the chosen story and level. Reordering these steps could open it on
            // another profile state.
            world.Application.persistentDataPath = folder;
            ProfileManager.SetLanguage(4);
            if (story > 0)
            {
                ProfileManager.SetSMap(story);
                // Only the chosen story gets the level; the other two are put at 0.
                ProfileManager.SetCurrentLevelOfStoryOne(story == 1 ? level : 0);
                ProfileManager.SetCurrentLevelOfStoryTwo(story == 2 ? level : 0);
                ProfileManager.SetCurrentLevelOfStoryThree(story == 3 ? level : 0);
            }
            world.Scenes.LoadSceneImmediately(scene);
            world.Frame(1f / 60f);
        }

        public World world { get; }

        public void Dispose()
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
