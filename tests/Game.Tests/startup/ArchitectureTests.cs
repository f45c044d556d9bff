using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Vorna.Game.Framework;
using Vorna.Game.Startup;

namespace Vorna.Game.Tests.startup;

/// <summary>
/// The shape of the client's sources: one namespace per subsystem folder, uses only in the allowed direction,
/// the local servers apart from the client, no partial method that may silently lose its body, every
/// service some code asks for checked by the start-up, per-game state kept only in each owner's own part, and
/// no mutable static but the few listed here.
/// </summary>
public class ArchitectureTests
{
    static readonly string Root = FindRoot();

    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Vorna.sln"))) return d.FullName;
        throw new InvalidOperationException("Vorna.sln not found above " + AppContext.BaseDirectory);
    }

    static IEnumerable<(string Relative, string Text)> Sources(string project) =>
        Directory.EnumerateFiles(Path.Combine(Root, project), "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains("/bin/") && !p.Contains("/obj/"))
            .Select(p => (Path.GetRelativePath(Path.Combine(Root, project), p).Replace('\\', '/'), File.ReadAllText(p)));

    static readonly Dictionary<string, string> FolderNamespaces = new()
    {
        ["framework"] = "Framework", ["net"] = "Net", ["table"] = "Table", ["lobby"] = "Lobby", ["account"] = "Account",
        ["social"] = "Social", ["store"] = "Store", ["events"] = "Events", ["startup"] = "Startup",
    };

    // What each folder may use besides the engine and the shared rules: the framework is the bottom layer, the
    // server layer sits on it, the feature subsystems use both and each other, and the start-up uses everything.
    static readonly string[] Features = ["Table", "Lobby", "Account", "Social", "Store", "Events"];
    static readonly Dictionary<string, string[]> MayUse = new()
    {
        ["Framework"] = [],
        ["Net"] = ["Framework"],
        ["Table"] = ["Framework", "Net", .. Features], ["Lobby"] = ["Framework", "Net", .. Features],
        ["Account"] = ["Framework", "Net", .. Features], ["Social"] = ["Framework", "Net", .. Features],
        ["Store"] = ["Framework", "Net", .. Features], ["Events"] = ["Framework", "Net", .. Features],
        ["Startup"] = ["Framework", "Net", .. Features],
    };

    // Files of the lower layers that still reach up; each is to go through a service instead. No file joins this list.
    static readonly HashSet<string> StillReachingUp =
    [
        "framework/popups/PopupManager.ServerErrors.cs",
        "framework/popups/VIPLevelUpPopup.cs",
        "net/ServerManager.Offers.cs",
        "net/ServerManager.Tournament.cs",
    ];

    [Fact]
    public void Every_file_is_in_its_folders_namespace()
    {
        var wrong = Sources("src/Game")
            .Where(f => !f.Relative.StartsWith("Resources/"))
            .Where(f => !f.Text.Contains("namespace Vorna.Game." + FolderNamespaces[f.Relative.Split('/')[0]] + ";"))
            .Select(f => f.Relative).ToList();
        var rules = Sources("src/Game.Rules")
            .Where(f => !f.Text.Contains(f.Relative.StartsWith("cards/") ? "namespace Vorna.Game.Cards;" : "namespace Vorna.Game.Protocol;"))
            .Select(f => f.Relative);
        Assert.Empty(wrong.Concat(rules));
    }

    [Fact]
    public void Subsystems_use_each_other_only_in_the_allowed_direction()
    {
        var against = new List<string>();
        foreach (var (file, text) in Sources("src/Game"))
        {
            if (file.StartsWith("Resources/") || StillReachingUp.Contains(file)) continue;
            var own = FolderNamespaces[file.Split('/')[0]];
            foreach (Match m in Regex.Matches(text, @"^using (?:static )?Vorna\.Game\.(\w+)", RegexOptions.Multiline))
            {
                var used = m.Groups[1].Value;
                if (used is "Cards" or "Protocol" || used == own || MayUse[own].Contains(used)) continue;
                against.Add($"{file} uses Vorna.Game.{used}");
            }
        }
        Assert.Empty(against);
        // A file that no longer reaches up leaves the list for good.
        var mended = StillReachingUp.Where(f => !Regex.IsMatch(File.ReadAllText(Path.Combine(Root, "src/Game", f)),
            @"^using (?:static )?Vorna\.Game\.(Table|Lobby|Account|Social|Store|Events|Startup|Net);", RegexOptions.Multiline)
            || (f.StartsWith("net/") && !Regex.IsMatch(File.ReadAllText(Path.Combine(Root, "src/Game", f)),
            @"^using (?:static )?Vorna\.Game\.(Table|Lobby|Account|Social|Store|Events|Startup);", RegexOptions.Multiline)));
        Assert.Empty(mended);
    }

    // The folders that name a screen only through a constant. framework/ and net/ name a feature folder's screen
    // through the framework's table ScreenNames; the table names its own screens and the others' by their constants.
    static readonly string[] NamedScreensOnly = ["framework/", "net/", "table/"];

    [Fact]
    public void The_lower_folders_and_the_table_name_no_screen_in_a_literal()
    {
        // A popup template, a scene or a part template registered by the start-up is named only in the one constant
        // that holds it (a screen's PopupName or SceneName, a template path) or in the framework's table ScreenNames.
        var world = new Vorna.Engine.Objects.World();
        GameBootstrap.Register(world);
        var registered = world.Resources.TemplatePaths
            .SelectMany(p => p.StartsWith("Popups/") ? [p, p["Popups/".Length..]] : new[] { p })
            .Concat(world.Scenes.Names).ToHashSet();
        Assert.Contains(ScreenNames.MainMenuScene, registered);
        Assert.Contains(LoadingPopup.PopupName, registered);
        var literals = new List<string>();
        foreach (var (file, text) in Sources("src/Game"))
        {
            if (!NamedScreensOnly.Any(file.StartsWith) || file == "framework/ScreenNames.cs") continue;
            foreach (var (line, number) in text.Split('\n').Select((l, i) => (l, i + 1)))
            {
                if (line.TrimStart().StartsWith("//") || Regex.IsMatch(line, @"const string \w*(PopupName|SceneName|TemplatePath|Template) = ")) continue;
                foreach (Match m in Regex.Matches(line, "\"((?:[^\"\\\\]|\\\\.)*)\""))
                    if (registered.Contains(m.Groups[1].Value)) literals.Add($"{file}:{number}: {m.Value}");
            }
        }
        Assert.True(literals.Count == 0, string.Join("\n", literals));
    }

    // A screen found by name and then cast: a popup looked up or opened by name and tested or cast to its type, or
    // the current scene cast. A wrong or missing template then passes silently as null; the typed openers, the
    // PopupManager's TypedPopup, Built and Showing, and SceneManager.Current say what they want and fail loudly.
    static readonly Regex[] CastLookups =
    [
        new(@"\b(?:GetPopup|ShowPopup)\((?:[^()]|\([^()]*\))*\)\s*(?:as|is)\s"),
        new(@"\(\s*[A-Z]\w*\s*\)\s*(?:\w+\.)*(?:GetPopup|ShowPopup)\("),
        new(@"\bCurrentScene\s+as\s"),
        new(@"\(\s*[A-Z]\w*\s*\)\s*(?:SceneManager\.)?CurrentScene\b"),
    ];

    // The typed accessors themselves, and the folders that still open screens by name and cast (none joins them).
    static readonly string[] CastLookupsAllowed = ["framework/SceneManager.cs", "framework/popups/PopupManager.cs"];
    static readonly string[] StillCastingByName = [];

    [Fact]
    public void No_screen_is_looked_up_by_name_and_cast()
    {
        var files = Sources("src/Game").Concat(Sources("src/App").Select(f => ("App/" + f.Relative, f.Text)))
            .Where(f => !CastLookupsAllowed.Contains(f.Item1)).ToList();
        var found = files
            .SelectMany(f => f.Item2.Split('\n').Select((line, i) => (File: f.Item1, Line: line, Number: i + 1)))
            .Where(l => !l.Line.TrimStart().StartsWith("//") && CastLookups.Any(r => r.IsMatch(l.Line)))
            .ToList();
        var against = found.Where(l => !StillCastingByName.Any(l.File.StartsWith)).Select(l => $"{l.File}:{l.Number}: {l.Line.Trim()}");
        Assert.True(!against.Any(), "Open or find the screen through a typed opener, TypedPopup, Built, Showing or SceneManager.Current:\n"
            + string.Join("\n", against));
        // A folder that no longer casts leaves the list for good.
        var mended = StillCastingByName.Where(folder => !found.Any(l => l.File.StartsWith(folder)));
        Assert.Empty(mended);
    }

    // The files whose null-conditionals on views and managers are still to be mended; no file joins them.
    static readonly string[] NullConditionalsToMend = [];

    [Fact]
    public void No_null_conditional_on_a_view_or_a_manager_that_cannot_be_null()
    {
        // A view (an object or a behaviour) declared non-null is made by the template, and a manager's non-null
        // Instance is made by the start-up: a "?." on either hides the missing wiring it should show. Where one
        // really may be missing, it is declared nullable and its absence handled.
        var nullability = new NullabilityInfoContext();
        var types = typeof(GameContext).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false)).ToList();
        bool NonNullView(Type type, NullabilityState state) =>
            state == NullabilityState.NotNull && (type == typeof(Vorna.Engine.Objects.GameObject) || type.IsSubclassOf(typeof(Vorna.Engine.Behaviours.Behaviour)));
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var views = types.GroupBy(t => t.Name).ToDictionary(g => g.Key, g => g
            .SelectMany(t => t.GetFields(All).Where(f => !f.IsDefined(typeof(CompilerGeneratedAttribute), false)
                    && NonNullView(f.FieldType, nullability.Create(f).ReadState)).Select(f => f.Name)
                .Concat(t.GetProperties(All).Where(p => p.GetMethod != null && p.GetIndexParameters().Length == 0
                    && NonNullView(p.PropertyType, nullability.Create(p).ReadState)).Select(p => p.Name)))
            .ToHashSet());
        var managers = types.Where(t => t.GetProperty("Instance", BindingFlags.Static | BindingFlags.Public) is { } p
                && nullability.Create(p).ReadState == NullabilityState.NotNull)
            .Select(t => t.Name).ToHashSet();
        Assert.Contains(nameof(SpriteResourceManager), managers);
        Assert.Contains("friendsWindow", views["FriendsScene"]);

        var managerAccess = new Regex(@"\b(\w+)\.Instance\?[.\[]");
        // A member's "?." or "?[", not an array type of nullable elements ("GameObject?[] seats = new GameObject?[4]").
        var memberAccess = new Regex(@"(?<![\w.?])(?<!\bnew\s+)(?:this\.)?(\w+)\?(?:\.|\[(?!\]))");
        var found = new List<(string File, string Where)>();
        foreach (var (file, text) in Sources("src/Game"))
        {
            if (file.StartsWith("Resources/")) continue;
            var own = views.GetValueOrDefault(Path.GetFileName(file).Split('.')[0]) ?? [];
            foreach (var (line, number) in text.Split('\n').Select((l, i) => (l, i + 1)))
            {
                if (line.TrimStart().StartsWith("//")) continue;
                found.AddRange(managerAccess.Matches(line).Where(m => managers.Contains(m.Groups[1].Value))
                    .Concat(memberAccess.Matches(line).Where(m => own.Contains(m.Groups[1].Value)))
                    .Select(m => (File: file, Where: $"{file}:{number}: {m.Value}")));
            }
        }
        var against = found.Where(f => !NullConditionalsToMend.Any(f.File.StartsWith)).Select(f => f.Where).ToList();
        Assert.True(against.Count == 0, "A null-conditional on something that cannot be null:\n" + string.Join("\n", against));
        // A folder or file with none left leaves the list for good.
        Assert.DoesNotContain(NullConditionalsToMend, entry => !found.Any(f => f.File.StartsWith(entry)));
    }

    [Fact]
    public void The_rules_and_the_local_servers_never_use_the_client()
    {
        Assert.DoesNotContain(typeof(Vorna.LocalServer.LocalServerHost).Assembly.GetReferencedAssemblies(), a => a.Name == "Vorna.Game");
        Assert.DoesNotContain(typeof(Vorna.Game.Cards.Card).Assembly.GetReferencedAssemblies(), a => a.Name == "Vorna.Game");
        Assert.DoesNotContain("Game/Game.csproj", File.ReadAllText(Path.Combine(Root, "server/LocalServer/LocalServer.csproj")));
    }

    [Fact]
    public void Every_partial_method_carries_an_access_modifier()
    {
        var bare = Sources("src/Game").Concat(Sources("src/Game.Rules")).Concat(Sources("src/Engine"))
            .SelectMany(f => Regex.Matches(f.Text, @"^\s*(static\s+)?partial\s+void\s+\w+", RegexOptions.Multiline).Select(m => f.Relative + ": " + m.Value.Trim()));
        Assert.Empty(bare);
    }

    [Fact]
    public void Every_service_the_code_asks_for_is_checked_by_the_start_up()
    {
        var asked = Sources("src/Game")
            .SelectMany(f => Regex.Matches(f.Text, @"GameServices\.Get<(\w+)>").Select(m => m.Groups[1].Value))
            .Distinct().Order().ToList();
        Assert.NotEmpty(asked);
        Assert.Equal(asked, GameBootstrap.RequiredServices.Select(t => t.Name).Order().ToList());
    }

    [Fact]
    public void The_start_up_leaves_no_service_unregistered()
    {
        var world = new Vorna.Engine.Objects.World();
        using var entered = Vorna.Engine.Objects.World.Enter(world);
        GameBootstrap.Register(world);
        Assert.Empty(GameServices.Missing(GameBootstrap.RequiredServices));
        var registry = SpriteResourceManager.Instance;
        Assert.Same(registry, world.FindFirst<SpriteResourceManager>(includeInactive: true));
        // Every picture the registry hands out is painted, none is the missing-picture tile.
        var sprites = typeof(SpriteResourceManager).GetFields()
            .SelectMany(f => f.GetValue(registry) switch
            {
                Vorna.Engine.Rendering.Sprite one => [one],
                IEnumerable<Vorna.Engine.Rendering.Sprite?> many => many,
                _ => [],
            }).ToList();
        Assert.True(sprites.Count > 60);
        Assert.All(sprites, s => Assert.True(s != null && GameSprites.Has(s.Name), s?.Name ?? "a missing picture"));
    }

    [Fact]
    public void Per_game_state_is_kept_only_in_each_owners_private_nested_part()
    {
        // GameContext holds a class's nested per-game state, not services or shared objects of other kinds.
        var elsewhere = Sources("src/Game")
            .SelectMany(f => Regex.Matches(f.Text, @"GameContext\.(?:State|Current\.Get|Of\([^)]*\)\.Get)<([\w.]+)>")
                .Where(m => m.Groups[1].Value != GameContext.PartName).Select(m => f.Relative + ": " + m.Value));
        Assert.Empty(elsewhere);
        var parts = typeof(GameContext).Assembly.GetTypes().Where(t => t.Name == GameContext.PartName).ToList();
        Assert.NotEmpty(parts);
        Assert.Empty(parts.Select(GameContext.PartMisuse).OfType<string>());

        var refused = Assert.Throws<InvalidOperationException>(() => GameContext.Of(new Vorna.Engine.Objects.World()).Get<List<int>>());
        Assert.Contains("GameContext.State<PerGame>()", refused.Message);
    }

    /// <summary>
    /// The static fields and settable static properties of the engine, the client and the rules that are not read-only,
    /// each with the reason it may be shared by every game in the process. Everything else a game changes lives in its
    /// world or in its classes' parts of <see cref="GameContext"/>, so two games can run in one process.
    /// </summary>
    static readonly Dictionary<string, string> MutableStatics = new()
    {
        ["Vorna.Engine.Realtime.KnownTexts._perThread"] = "a decoding cache of one thread ([ThreadStatic]); holds no game's state",
        ["Vorna.Engine.Realtime.DataWriter._perThread"] = "an encoding buffer of one thread ([ThreadStatic]); holds no game's state",
        ["Vorna.Engine.Logging.Log.WriteToConsole"] = "the process has one standard error; tests turn it off for the whole run",
        ["Vorna.Engine.Logging.Log.Filter"] = "one redaction for every line of the process, installed at start-up",
        ["Vorna.Game.Net.Encrypt._cached"] = "the cipher of the payload setting, made again whenever the setting differs",
        ["Vorna.Game.Framework.GameResources._fallback"] = "the shipped resources read where no game is current, made once on first use",
        ["Vorna.Game.Framework.GameTheme._instance"] = "the shared look, built once on first use and never changed",
        ["Vorna.Game.Framework.GameTheme._danger"] = "a button style of the shared look, built once on first use",
        ["Vorna.Game.Framework.GameTheme._quiet"] = "a button style of the shared look, built once on first use",
        ["Vorna.Game.Events.CompetitionArt._up"] = "a drawn picture, made once on first use",
        ["Vorna.Game.Events.CompetitionArt._down"] = "a drawn picture, made once on first use",
        ["Vorna.Game.Events.CompetitionArt._unranked"] = "a drawn picture, made once on first use",
        ["Vorna.Game.Events.CompetitionArt._banner"] = "a drawn picture, made once on first use",
        ["Vorna.Game.Events.CompetitionArt._bannerCn"] = "a drawn picture, made once on first use",
        ["Vorna.Game.Account.AccountLayout._facebook"] = "a button style of the shared look, built once on first use",
    };

    [Fact]
    public void No_mutable_static_is_added_outside_the_list()
    {
        var assemblies = new[] { typeof(Vorna.Engine.Objects.World).Assembly, typeof(GameContext).Assembly, typeof(Vorna.Game.Cards.Card).Assembly };
        var found = assemblies.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && t.Namespace?.StartsWith("System.", StringComparison.Ordinal) != true)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsLiteral)
                .Select(f => t.FullName + "." + AutoPropertyName(f.Name)))
            .ToList();
        Assert.NotEmpty(found);
        var unlisted = found.Where(name => !MutableStatics.ContainsKey(name)).Order().ToList();
        Assert.True(unlisted.Count == 0,
            "A static that is not read-only is shared by every game in the process; keep the state in the world or in the class's "
            + $"part (GameContext.State<PerGame>()), or list it here with its reason: {string.Join(", ", unlisted)}");
        Assert.All(MutableStatics, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), entry.Key + " has no reason"));
        Assert.True(MutableStatics.Keys.All(found.Contains), "Listed but gone, take them off the list: " + string.Join(", ", MutableStatics.Keys.Except(found)));

        // The backing field of an auto-property is named after the property.
        static string AutoPropertyName(string field) =>
            field.StartsWith('<') && field.EndsWith(">k__BackingField", StringComparison.Ordinal) ? field[1..field.IndexOf('>')] : field;
    }
}
