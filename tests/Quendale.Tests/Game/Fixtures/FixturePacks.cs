namespace Quendale.Tests.Game;

/// <summary>
/// Small packs in the shipped format: Word packs with a title row and a few entries (one of
/// them without a French column), and Question packs of two tables, one of them with a key the
/// second table lacks and a repeated first-table question.
/// </summary>
public static class FixturePacks
{
    public const string ANIMALS = """
        key,English (en),Français (fr)
        title,Animals,Animaux
        a1,Cat (pet),Chat (animal domestique)
        a2,Dog,Chien
        a3,Owl (night bird),Hibou (oiseau de nuit)
        """;

    public const string FOOD = """
        key,en
        title,Food
        f1,Bread (bakery)
        f2,Apple (fruit)
        """;

    public const string COLOURS = """
        key,English (en),Français (fr)
        title,Colours,Couleurs
        c1,Red (fire),Rouge (feu)
        """;

    public const string TITLE_ONLY = """
        key,English (en),Français (fr)
        title,Empty,Vide
        """;

    public const string HABITS_A = """
        key,English (en),Français (fr)
        title,Habits,Habitudes
        q1,What do you eat for breakfast?,Que manges-tu au petit déjeuner ?
        q2,Where do you go on holiday?,Où pars-tu en vacances ?
        """;

    public const string HABITS_B = """
        key,English (en),Français (fr)
        title,Habits B,Habitudes B
        q1,What do you eat at midnight?,Que manges-tu à minuit ?
        q2,Where would you never go?,Où n'irais-tu jamais ?
        """;

    public const string BROKEN_A = """
        key,en
        title,Broken
        k1,How old is your phone?
        k2,What is your favourite film?
        k3,How old is your phone?
        k4,Who cooks at home?
        """;

    public const string BROKEN_B = """
        key,en
        title,Broken B
        k1,How old is your car?
        k3,How old is your bike?
        k4,Who cleans at home?
        """;

    /// <summary>Word packs: 0 Animals, 1 Food, 2 Colours, 3 Empty (title only).</summary>
    public static readonly (string Name, string[] Tables)[] WORD =
    [
        ("Animals", ["packs/word/animals.csv"]),
        ("Food", ["packs/word/food.csv"]),
        ("Colours", ["packs/word/colours.csv"]),
        ("Empty", ["packs/word/empty.csv"]),
    ];

    /// <summary>Question packs: 0 Habits, 1 Broken.</summary>
    public static readonly (string Name, string[] Tables)[] QUESTION =
    [
        ("Habits", ["packs/question/habits_a.csv", "packs/question/habits_b.csv"]),
        ("Broken", ["packs/question/broken_a.csv", "packs/question/broken_b.csv"]),
    ];

    public static readonly Dictionary<string, string> FILES = new()
    {
        ["packs/word/animals.csv"] = ANIMALS,
        ["packs/word/food.csv"] = FOOD,
        ["packs/word/colours.csv"] = COLOURS,
        ["packs/word/empty.csv"] = TITLE_ONLY,
        ["packs/question/habits_a.csv"] = HABITS_A,
        ["packs/question/habits_b.csv"] = HABITS_B,
        ["packs/question/broken_a.csv"] = BROKEN_A,
        ["packs/question/broken_b.csv"] = BROKEN_B,
    };

    /// <summary>The pack list JSON of a mode, as the content files hold it.</summary>
    public static string PackList((string Name, string[] Tables)[] packs) =>
        "[" + string.Join(",", packs.Select((pack, id) =>
            $$"""{"id":{{id}},"name":"{{pack.Name}}","type":0,"icon":"icons/{{pack.Name.ToLowerInvariant()}}.png","csv":[{{string.Join(",", pack.Tables.Select(t => $"\"{t}\""))}}]}"""))
        + "]";
}
