using Vorna.Game.Cards;
using Vorna.Game.Framework;
namespace Vorna.Game.Table;

/// <summary>
/// What the table shows of its mission: the kind, the names, the row it applies to and the icon,
/// from the server's mission number (0 for no mission). Built on the main thread when a mission is announced.
/// </summary>
public sealed class MissionInfoData
{
    public int id;
    public MissionType type;
    /// <summary>The mission name shown on the table.</summary>
    public string name = "";
    /// <summary>The short name shown on the arrangement board.</summary>
    public string arrangeName = "";
    /// <summary>The display text of the row the mission applies to; empty for numbers above 18.</summary>
    public string hand = "";
    public int multiplier;

    public MissionInfoData(int missionId, int misionMulti)
    {
        id = missionId;
        multiplier = misionMulti;
        type = kindOf(id);
        SetName();
        SetHand();
    }

    /// <summary>Recomputes <see cref="type"/> from <see cref="id"/>, then the names.</summary>
    public void SetType()
    {
        type = kindOf(id);
        SetName();
    }

    /// <summary>Sets <see cref="name"/> and <see cref="arrangeName"/> from <see cref="type"/>.</summary>
    public void SetName()
    {
        (string? key, string longSuffix, string shortSuffix) = type switch
        {
            MissionType.PairJack => ("PAIR", " " + inRoomText("RANK_JACK"), " J"),
            MissionType.PairQueen => ("PAIR", " " + inRoomText("RANK_QUEEN"), " Q"),
            MissionType.PairKing => ("PAIR", " " + inRoomText("RANK_KING"), " K"),
            MissionType.PairAce => ("PAIR", " " + inRoomText("RANK_ACE"), " A"),
            MissionType.Pair => ("PAIR", "", ""),
            MissionType.Win => ("WIN", "", ""),
            MissionType.TwoPair => ("TWO PAIRS", "", ""),
            MissionType.Straight => ("STRAIGHT", "", ""),
            MissionType.Flush => ("FLUSH", "", ""),
            MissionType.Triple => ("TRIPLE", "", ""),
            MissionType.FullHouse => ("FULL HOUSE", "", ""),
            _ => (null, "", ""),
        };
        if (key == null)
        {
            name = arrangeName = "";
            return;
        }
        var text = inRoomText(key);
        name = text + longSuffix;
        arrangeName = text + shortSuffix;
    }

    /// <summary>Sets <see cref="hand"/> from <see cref="id"/>: below 8 the front row, 8 to 13 the middle, 14 to 18 the back.</summary>
    public void SetHand()
    {
        if (id < 8) hand = inRoomText("FRONT HAND");
        else if (id <= 13) hand = inRoomText("MIDDLE HAND");
        else if (id <= 18) hand = inRoomText("BACK HAND");
    }

    /// <summary>The index of the mission's icon in the table's list of mission icons; 0 for kinds without one.</summary>
    public int GetMissionResourceIndex() => type switch
    {
        MissionType.PairJack => 10,
        MissionType.PairQueen => 9,
        MissionType.PairKing => 8,
        MissionType.PairAce => 7,
        MissionType.Pair => 6,
        MissionType.TwoPair => 5,
        MissionType.Straight => 4,
        MissionType.Flush => 3,
        MissionType.Triple => 2,
        MissionType.FullHouse => 1,
        _ => 0,
    };

    // Several mission numbers share one kind: the later "win" numbers and the back-row straight and flush.
    static MissionType kindOf(int missionId) => missionId switch
    {
        7 or 12 or 13 or 17 or 18 => MissionType.Win,
        14 => MissionType.Straight,
        15 => MissionType.Flush,
        _ => (MissionType)missionId,
    };

    static string inRoomText(string key) => StringDataManager.GetString("INROOM", key) ?? "";
}
