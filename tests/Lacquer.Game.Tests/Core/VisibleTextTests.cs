using System.Text.Json;
using System.Text.RegularExpressions;
using Lacquer.Content.DataFiles;

namespace Lacquer.Game.Tests.Core;

/// <summary>
/// What a player reads comes from the string tables, in every shipped language, and follows a language switch: the
/// game code names keys, never words. The code is read as text: the calls that put text on the screen are found and
/// their text argument judged.
/// </summary>
public partial class VisibleTextTests
{
    private static readonly string[] Languages = ["en", "es", "fr"];

    /// <summary>Literal texts the screens may show as they are, and why.</summary>
    private static readonly Dictionary<string, string> AllowedLiterals = new(StringComparer.Ordinal)
    {
        [""] = "an empty label, filled in later from the table or with a number",
        ["x3"] = "the multiplier on the tripled-reward button, written the same in every language",
        [">"] = "the play glyph on the video badge",
        ["Lacquer"] = "the game's name on the splash screen",
    };

    // Text calls whose argument at the given position is a key of the string tables.
    private static readonly (string Call, int Argument)[] KeyArguments =
    [
        ("GameTexts.Text", 0), ("LocalizedLabel.Bind", 1), ("LocalizedWidgets.Label", 2), ("LocalizedWidgets.Text", 2),
        ("LocalizedWidgets.Button", 2), ("LocalizedWidgets.Switch", 2), ("LocalizedWidgets.Screen", 2), ("LocalizedWidgets.Labelled", 1),
    ];

    // Builders whose argument at the given position is the text shown as it is.
    private static readonly (string Call, int Argument)[] ShownArguments = [("UiElements.Label", 2), ("UiElements.Button", 2)];

    [Fact]
    public void Every_key_the_code_shows_has_a_text_in_every_language()
    {
        var tables = Languages.ToDictionary(l => l, Texts);
        var constants = KeyConstants();
        var missing = new List<string>();
        foreach (var (file, source) in GameSources())
            foreach (var (call, index) in KeyArguments)
                foreach (var argument in ArgumentsOf(source, call, index))
                {
                    var key = Literal(argument) ?? constants.GetValueOrDefault(argument.Split('.')[^1]);
                    if (string.IsNullOrEmpty(key)) continue;
                    foreach (var language in Languages)
                        if (!tables[language].TryGetValue(key, out var text) || string.IsNullOrWhiteSpace(text)) missing.Add($"{key} ({language}) in {file}");
                }
        Assert.True(missing.Count == 0, "keys without a text: " + string.Join(", ", missing.Distinct()));
    }

    [Fact]
    public void The_screens_show_no_literal_words_and_no_text_fixed_at_build_time()
    {
        var offenders = new List<string>();
        foreach (var (file, source) in GameSources())
        {
            foreach (var (call, index) in ShownArguments)
                foreach (var argument in ArgumentsOf(source, call, index))
                {
                    if (argument.Contains("GameTexts.Text(", StringComparison.Ordinal))
                        offenders.Add($"{file}: {argument} stays in the old language after a switch (bind the key)");
                    else if (Literal(argument) is { } literal && !IsAllowed(literal)) offenders.Add($"{file}: \"{literal}\"");
                }
            foreach (Match assignment in ValueAssignment().Matches(source))
                if (!IsAllowed(LiteralWords(assignment.Groups["text"].Value))) offenders.Add($"{file}: .Value = {assignment.Groups["text"].Value}");
        }
        Assert.True(offenders.Count == 0, "visible text not from the string table: " + string.Join("; ", offenders));
    }

    // Words are letters outside the placeholders of an interpolated string; numbers, separators and glyphs are not.
    private static bool IsAllowed(string text) => AllowedLiterals.ContainsKey(text) || !text.Any(char.IsLetter);

    // The literal parts of an expression: its string constants, without an interpolated string's placeholders or escapes.
    private static string LiteralWords(string expression) =>
        string.Concat(Regex.Matches(Regex.Replace(expression, @"\{[^{}]*\}", ""), @"""((?:[^""\\]|\\.)*)""").Select(m => Regex.Replace(m.Groups[1].Value, @"\\.", " ")));

    // An assignment of a text that starts with a string constant.
    [GeneratedRegex(@"\.Value\s*=\s*(?<text>\$?""[^;\n]*);")]
    private static partial Regex ValueAssignment();

    private static string? Literal(string argument) =>
        argument.Length >= 2 && argument[0] == '"' && argument[^1] == '"' ? argument[1..^1] : null;

    /// <summary>The source text of the argument at <paramref name="index"/> of every call of <paramref name="call"/>.</summary>
    private static IEnumerable<string> ArgumentsOf(string source, string call, int index)
    {
        for (int at = source.IndexOf(call + "(", StringComparison.Ordinal); at >= 0; at = source.IndexOf(call + "(", at + 1, StringComparison.Ordinal))
        {
            if (at > 0 && (char.IsLetterOrDigit(source[at - 1]) || source[at - 1] == '.')) continue;
            var arguments = SplitArguments(source, at + call.Length + 1);
            if (index < arguments.Count) yield return arguments[index];
        }
    }

    // Top-level arguments from just after an opening parenthesis to its match; strings may hold commas and parentheses.
    private static List<string> SplitArguments(string source, int start)
    {
        var arguments = new List<string>();
        int depth = 0, from = start;
        bool inString = false;
        for (int i = start; i < source.Length; i++)
        {
            char c = source[i];
            if (inString)
            {
                if (c == '\\') i++;
                else if (c == '"') inString = false;
                continue;
            }
            if (c == '"') inString = true;
            else if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}' && depth > 0) depth--;
            else if (c == ')' || (c == ',' && depth == 0))
            {
                arguments.Add(source[from..i].Trim());
                if (c == ')') break;
                from = i + 1;
            }
        }
        return arguments;
    }

    // Keys named by constants ("BackKey"), so a call passing one is checked too; a name declared twice is left out.
    private static Dictionary<string, string> KeyConstants()
    {
        var found = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (_, source) in GameSources())
            foreach (Match match in Regex.Matches(source, @"\b(?<name>\w+Key)\s*=\s*""(?<value>[^""]*)"""))
                found[match.Groups["name"].Value] = found.ContainsKey(match.Groups["name"].Value) ? null : match.Groups["value"].Value;
        return found.Where(p => p.Value != null).ToDictionary(p => p.Key, p => p.Value!);
    }

    private static Dictionary<string, string> Texts(string language)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(new DataFiles().Directory, $"strings_{language}.json")));
        return document.RootElement.GetProperty("texts").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? "");
    }

    private static IEnumerable<(string File, string Source)> GameSources()
    {
        var root = Path.Combine(BannedSymbolsTests.RepositoryRoot(), "src", "Lacquer.Game");
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            yield return (relative, WithoutComments(File.ReadAllText(file)));
        }
    }

    private static string WithoutComments(string source) => Regex.Replace(source, @"^\s*//.*$", "", RegexOptions.Multiline);
}
