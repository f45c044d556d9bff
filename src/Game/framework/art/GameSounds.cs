using System.Collections.Concurrent;
using Vorna.Engine.Audio;
using Vorna.Engine.Logging;
using Vorna.Engine.Resources;

namespace Vorna.Game.Framework;

/// <summary>
/// The game's sounds. None ship as recordings: each clip is synthesised from a short recipe the first
/// time it is asked for (clicks, card taps, chimes, coin jingles, fanfares, the sung calls of the voice
/// channel) and kept. Every clip is brought to one loudness (<see cref="EffectLevel"/>, music a little
/// under it) with headroom, so that sounds of one moment add up without clipping.
/// Resources "Sounds/" + channel + "/" + clip; an unknown clip logs once and gives nothing.
/// </summary>
public static class GameSounds
{
    static readonly ConcurrentDictionary<string, SoundClip> Cache = new();
    static readonly ConcurrentDictionary<string, bool> ReportedUnknown = new();

    /// <summary>Background music clips for the screens' music players.</summary>
    public const string LobbyMusic = "bgm_lobby", TableMusic = "bgm_table";
    /// <summary>The clink of a flying coin landing.</summary>
    public const string CoinLanding = "coin_landing";

    /// <summary>The loudness of every effect and call: the click, the ticks and the card taps sound alike.</summary>
    public static readonly LoudnessTarget EffectLevel = new(-20, -4);
    /// <summary>Music sits under the effects so that they stay clear over it.</summary>
    public static readonly LoudnessTarget MusicLevel = new(-24, -8);
    /// <summary>Explosions come in quick runs over the cheers, so they keep more headroom.</summary>
    public static readonly LoudnessTarget FireworkLevel = new(-22, -9);

    static readonly Dictionary<string, Func<SoundPart[]>> Recipes = new(StringComparer.Ordinal)
    {
        ["btn"] = () => Click(1200),
        ["button"] = () => Click(1000),
        ["Hint Button (1)"] = () => [.. Click(900), .. Tone(0.06, 0.08, SoundSynth.Note(7))],
        ["Play_now_btn"] = () => [.. Click(1100), .. Chord(0.04, 0.25, 0, 4, 7)],
        ["play_now_edit_btn"] = () => Click(800),
        ["lucky_coin_btn"] = () => Coins(0, 3),
        [CoinLanding] = () => [.. Coins(0, 1), Noise(0, 0.03, 0.15f, decay: 8)],
        ["Card_Open"] = () => [Noise(0, 0.05, 0.35f), new(0.02, 0.08, Waveform.Triangle, 600, 900, 0.3f)],
        ["Card_User_Move"] = () => [Noise(0, 0.25, 0.18f, decay: 2)],
        ["Pick Card"] = () => [Noise(0, 0.04, 0.4f), new(0, 0.05, Waveform.Sine, 700, 500, 0.25f)],
        ["Play Card"] = () => [Noise(0, 0.06, 0.45f), new(0, 0.07, Waveform.Sine, 400, 250, 0.3f)],
        ["Shuffle Card"] = () => [Noise(0, 0.05, 0.3f), Noise(0.06, 0.05, 0.3f), Noise(0.12, 0.05, 0.3f), Noise(0.18, 0.08, 0.35f)],
        ["Icon Scroll_1 (2)"] = () => [new(0, 0.15, Waveform.Triangle, 300, 700, 0.4f, Decay: 2)],
        ["Cheers"] = () => [Noise(0, 1.2, 0.25f, decay: 3), .. Chord(0, 0.8, 3, 7, 10)],
        ["Result Screen"] = () => Arpeggio(0.09, 0.3, 3, 7, 10, 15),
        ["SFX_Common_Opening_Chest"] = () => [new(0, 0.3, Waveform.Saw, 150, 600, 0.3f, Decay: 1), .. Arpeggio(0.06, 0.3, 15, 19, 22, 27).Select(p => p with { Start = p.Start + 0.25 })],
        ["Tick_13db"] = () => [new(0, 0.03, Waveform.Square, 1000, 1000, 0.3f)],
        ["TickLast_13db"] = () => [new(0, 0.12, Waveform.Square, 1500, 1500, 0.35f, Decay: 2)],
        ["combo"] = () => Chord(0, 0.35, 0, 7, 12),
        ["invite_room_popup"] = () => [.. Tone(0, 0.18, SoundSynth.Note(10)), .. Tone(0.15, 0.3, SoundSynth.Note(15))],
        ["request_friend_popup"] = () => [.. Tone(0, 0.18, SoundSynth.Note(12)), .. Tone(0.15, 0.3, SoundSynth.Note(19))],
        ["next_round_effect"] = () => [Noise(0, 0.4, 0.2f, decay: 1.5f), new(0, 0.4, Waveform.Sine, 200, 900, 0.3f, Decay: 1.5f)],
        ["next_round_voice"] = () => Sung([0, 5, 9, 12, 12], 0.12, SoundSynth.Note(-9 - 12 + 7)),
        ["single spin"] = () => [new(0, 0.02, Waveform.Square, 2000, 1800, 0.25f)],
        ["sorry_popup"] = () => [.. Tone(0, 0.25, SoundSynth.Note(3)), .. Tone(0.22, 0.45, SoundSynth.Note(-2))],
        ["spin_start"] = () => [new(0, 0.5, Waveform.Saw, 200, 800, 0.3f, Decay: 0.5f)],
        ["zodi_bank_open"] = () => [.. Chord(0, 0.5, 0, 4, 7), .. Coins(0.2, 6)],
        ["zodi_bank_touch"] = () => Coins(0, 1),
        ["BXT_Effect_Card_Special_03"] = () => Arpeggio(0.04, 0.25, 12, 16, 19, 24, 28, 31),
        ["mission_complete"] = () => [.. Arpeggio(0.1, 0.25, 3, 7, 10), .. Chord(0.3, 0.7, 15, 19, 22)],
        [LobbyMusic] = () => Music(0, 5, 8, 3),
        [TableMusic] = () => Music(-3, 2, 5, 0),
    };

    /// <summary>Every clip name with its own recipe, and one example of each family of numbered or spoken clips.</summary>
    public static IEnumerable<string> KnownClipNames =>
        Recipes.Keys
            .Concat(Enumerable.Range(1, 5).Select(i => "Firework_Explode_" + i))
            .Concat(new[] { "combo_0_PAIR", "combo_1_FLUSH", "combo_2_STRAIGHT" })
            .Concat(new[] { "Male", "Female" }.SelectMany(g => VoiceSuffixes.Select(s => g + s)));

    static readonly string[] VoiceSuffixes = ["", "_GrandDragon", "_Dragon", "_3Flush", "_3Stright", "_6pairs", "_5pairs"];

    /// <summary>Registers the sound loader with the store ("Sounds/&lt;channel&gt;/&lt;clip&gt;").</summary>
    public static void Register(ResourceStore store) => store.RegisterLoader(Load);

    /// <summary>The clip for a resource path, or null (the store logs the miss).</summary>
    public static SoundClip? Load(string path)
    {
        var parts = path.Split('/', 3);
        if (parts.Length != 3 || parts[0] != "Sounds" || !Enum.TryParse<AudioChannel>(parts[1], out _)) return null;
        return Get(parts[2]);
    }

    /// <summary>The clip of that name, synthesised once; null (logged once) for a name the game does not know.</summary>
    public static SoundClip? Get(string clipName)
    {
        if (Cache.TryGetValue(clipName, out var clip)) return clip;
        var parts = Recipe(clipName);
        if (parts == null)
        {
            if (ReportedUnknown.TryAdd(clipName, true)) Log.Warn($"No sound named '{clipName}'; it plays nothing");
            return null;
        }
        return Cache.GetOrAdd(clipName, n => SoundSynth.Render(n, parts, StableHash(n), LevelOf(n)));
    }

    static LoudnessTarget LevelOf(string clipName) =>
        clipName is LobbyMusic or TableMusic ? MusicLevel
        : clipName.StartsWith("Firework_Explode_", StringComparison.Ordinal) ? FireworkLevel
        : EffectLevel;

    static SoundPart[]? Recipe(string name)
    {
        if (Recipes.TryGetValue(name, out var r)) return r();
        if (name.StartsWith("Firework_Explode_", StringComparison.Ordinal) && int.TryParse(name["Firework_Explode_".Length..], out var n) && n > 0)
            return [Noise(0, 0.7, 0.5f, decay: 4), new(0, 0.5, Waveform.Sine, 90 + 15 * n, 40, 0.5f, Decay: 3)];
        // Called combination names: "combo_" + gender number + "_" + the name in the active language.
        if (name.StartsWith("combo_", StringComparison.Ordinal) && name.Length > 8 && char.IsDigit(name[6]) && name[7] == '_')
            return Sung(ComboMotif(VornaUtilities.ComboCategoryOf(name[8..]), name[8..]), 0.13, VoicePitch(name[6] == '1'));
        foreach (var gender in new[] { "Male", "Female" })
            if (name.StartsWith(gender, StringComparison.Ordinal) && VoiceSuffixes.Contains(name[gender.Length..]))
                return SpecialCall(name[gender.Length..], VoicePitch(gender == "Female"));
        return null;
    }

    static SoundPart[] Click(float hz) =>
        [new(0, 0.06, Waveform.Sine, hz, hz * 0.75f, 0.5f, Decay: 5), new(0, 0.015, Waveform.Square, hz * 2, hz * 2, 0.1f)];

    static SoundPart Noise(double start, double length, float volume, float decay = 6) =>
        new(start, length, Waveform.Noise, 0, 0, volume, 0.002f, decay);

    static IEnumerable<SoundPart> Tone(double start, double length, float hz) =>
        [new(start, length, Waveform.Sine, hz, hz, 0.4f, Decay: 3), new(start, length, Waveform.Sine, hz * 2, hz * 2, 0.1f, Decay: 5)];

    static SoundPart[] Chord(double start, double length, params int[] semitonesFromC) =>
        semitonesFromC.Select(s => new SoundPart(start, length, Waveform.Triangle, C(s), C(s), 0.25f, 0.01f, 2.5f)).ToArray();

    static SoundPart[] Arpeggio(double step, double length, params int[] semitonesFromC) =>
        semitonesFromC.Select((s, i) => new SoundPart(i * step, length, Waveform.Triangle, C(s), C(s), 0.3f, 0.005f, 3)).ToArray();

    static SoundPart[] Coins(double start, int count) =>
        Enumerable.Range(0, count).SelectMany(i => new SoundPart[]
        {
            new(start + i * 0.07, 0.12, Waveform.Sine, 2600 + 150 * (i % 3), 2600 + 150 * (i % 3), 0.25f, 0.001f, 6),
            new(start + i * 0.07, 0.08, Waveform.Sine, 3900 + 200 * (i % 2), 3900 + 200 * (i % 2), 0.12f, 0.001f, 8),
        }).ToArray();

    /// <summary>The key note of a sung call: a low voice, or an octave higher for the female one.</summary>
    static float VoicePitch(bool female) => C(female ? 0 : -12);

    /// <summary>
    /// The motif that calls a row category (semitones above the voice's key), shaped after the hand so a player
    /// learns them: a pair is two equal notes, a triple three, a straight a run up the scale, a flush a
    /// broken chord, a full house a triple and a pair, a foul a falling line. An unknown name gets a motif of its own.
    /// </summary>
    internal static int[] ComboMotif(int category, string name) => category switch
    {
        0 => [7, 3, -2],
        1 => [0, 7],
        2 => [4, 4],
        3 => [2, 2, 7, 7],
        4 => [5, 5, 5],
        5 => [0, 2, 4, 5, 7],
        6 => [0, 4, 7, 12],
        7 => [4, 4, 4, 9, 9],
        8 => [7, 7, 7, 7],
        9 => [0, 2, 4, 7, 9, 12],
        10 => [0, 4, 7, 12, 16, 19],
        _ => HashedMotif(name),
    };

    static int[] HashedMotif(string name)
    {
        int[] scale = [0, 2, 4, 7, 9, 12];
        var h = StableHash(name);
        return Enumerable.Range(0, 3).Select(i => scale[(h >> (i * 3)) % scale.Length]).ToArray();
    }

    /// <summary>The call of a special hand: a longer fanfare after what the hand is.</summary>
    static SoundPart[] SpecialCall(string suffix, float key) => suffix switch
    {
        "_GrandDragon" => [.. Sung([0, 2, 4, 5, 7, 9, 11, 12, 14, 16, 17, 19, 24], 0.07, key), .. SungChord(0.95, 0.6, key, 12, 16, 19, 24)],
        "_Dragon" => Sung([0, 2, 4, 5, 7, 9, 11, 12, 12], 0.08, key),
        "_3Flush" => Sung([0, 4, 7, 2, 5, 9, 4, 7, 11], 0.09, key),
        "_3Stright" => Sung([0, 2, 4, 5, 7, 9, 7, 9, 11], 0.09, key),
        "_6pairs" => Sung([0, 0, 2, 2, 4, 4, 5, 5, 7, 7, 9, 9], 0.075, key),
        "_5pairs" => Sung([0, 0, 2, 2, 4, 4, 5, 5, 7, 7, 12, 12, 12], 0.075, key),
        _ => [.. Sung([0, 4, 7], 0.12, key), .. SungChord(0.36, 0.5, key, 0, 4, 7, 12)],
    };

    /// <summary>A sung line: one voiced note per step (a soft fundamental with two overtones), each just shorter than its step.</summary>
    static SoundPart[] Sung(int[] semitones, double step, float key) =>
        semitones.SelectMany((s, i) => VoicedNote(i * step, step * 0.92, key * MathF.Pow(2, s / 12f))).ToArray();

    static SoundPart[] SungChord(double start, double length, float key, params int[] semitones) =>
        semitones.SelectMany(s => VoicedNote(start, length, key * MathF.Pow(2, s / 12f))).ToArray();

    static IEnumerable<SoundPart> VoicedNote(double start, double length, float hz) =>
    [
        new(start, length, Waveform.Triangle, hz, hz * 1.003f, 0.35f, 0.015f, 1.6f),
        new(start, length, Waveform.Sine, hz * 2, hz * 2, 0.15f, 0.02f, 2.2f),
        new(start, length, Waveform.Sine, hz * 3, hz * 3, 0.07f, 0.02f, 3f),
    ];

    /// <summary>A soft looping progression (four bars of two chords each).</summary>
    static SoundPart[] Music(params int[] roots)
    {
        var parts = new List<SoundPart>();
        for (int bar = 0; bar < roots.Length; bar++)
        {
            var t = bar * 2.0;
            foreach (var s in new[] { 0, 4, 7 })
                parts.Add(new(t, 2.0, Waveform.Triangle, C(roots[bar] + s - 12), C(roots[bar] + s - 12), 0.12f, 0.08f, 1));
            for (int beat = 0; beat < 4; beat++)
                parts.Add(new(t + beat * 0.5, 0.4, Waveform.Sine, C(roots[bar] + new[] { 12, 16, 19, 16 }[beat]), C(roots[bar] + new[] { 12, 16, 19, 16 }[beat]), 0.1f, 0.01f, 3));
        }
        return parts.ToArray();
    }

    static float C(int semitones) => SoundSynth.Note(semitones - 9); // semitones from middle C

    static int StableHash(string s)
    {
        unchecked
        {
            int h = 17;
            foreach (var ch in s) h = h * 31 + ch;
            return h & 0x7FFFFFFF;
        }
    }
}
