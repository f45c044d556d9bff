/*
 * Holds the typed shape of the nested parts of the special-event reply, which the outer class
 * exposes through its own fields. The records carry data only; the one computed member is
 * IsMission, which is kept out of the JSON. The values are public fields, which System.Text.Json
 * reads and writes only when its options or an attribute include fields. Nullable members stay
 * null when their key is absent, so readers check each level before going deeper.
 */
using System.Text.Json.Serialization;

namespace Vorna.Game.Net;

// The nested records of the special-event reply; the keys are stored by the lobby too, so the
// field names are a stored format as well.
public sealed partial class SpecialEventData
{
    /// <summary>
    /// One event entry, used by the outer class both singly (slot_left_top, special_event) and as
    /// the items of slot_left_bottom.
    /// </summary>
    public sealed class SpecialEvent
    {
        public string? has;
        public string? name;
        public string? icon;
        /// <summary>
        /// Starts at -1, so an entry without this key can be told from one that sent 0; the other
        /// leftSec fields here start at 0.
        /// </summary>
        public long leftSec = -1;
        public string? path;
        public string? displayTime;
    }

    public sealed class DailySpinData
    {
        public bool hasFreeSpin;
        public bool hasEvent;
    }

    /// <summary>
    /// The outer class starts with an instance of this, so with no "mission" key all three flags
    /// are false and IsMission is false.
    /// </summary>
    public sealed class MissionData
    {
        public bool CanClaim1;
        public bool CanClaim2;
        public bool CanClaim3;

        /// <summary>Some daily-mission slot has a reward to claim.</summary>
        [JsonIgnore]
        public bool IsMission => CanClaim1 || CanClaim2 || CanClaim3;
    }

    public sealed class FreeCoinData
    {
        /// <summary>
        /// A text, unlike the bool flags of DailySpinData; by default System.Text.Json does not
        /// convert between the two, so the type has to follow the reply.
        /// </summary>
        public string? isAvailable;
        public long leftSec;
    }

    /// <summary>
    /// Each notice is its own nullable record, so one can be absent without affecting the others.
    /// </summary>
    public sealed class PopupData
    {
        public Welcomeback? welcomeback;
        public string? vip;
        public LevelUPInfo? levelup;
        public Suggest? suggest;
        public League? league;

        public sealed class Welcomeback
        {
            public string? available;
            public long reward;
        }

        public sealed class LevelUPInfo
        {
            public string? status;
            public Info? info;

            public sealed class Info
            {
                public int level;
                public Reward? reward;

                public sealed class Reward
                {
                    public long value;
                    public long vipBonus;
                }
            }
        }

        public sealed class Suggest
        {
            public string? has;
            public string? code;
            public string? url;
        }

        public sealed class League
        {
            public Promote? promote;
            public SeasonResult? seasonResult;

            public sealed class Promote
            {
                public string? has;
                public int bonusRatio;
                public int grade;
                public int bonus;
                /// <summary>
                /// The spelling is the JSON key; correcting it would leave the value at 0 and miss
                /// data already stored.
                /// </summary>
                public int vipBous;
            }

            public sealed class SeasonResult
            {
                public string? has;
                public string? status;
                public int grade;
                public int changedGrade;
                public int rank;
                public long point;
            }
        }
    }

    public sealed class Vip
    {
        public Info? info;
        public PayBack? payBack;

        public sealed class Info
        {
            public int grade;
            public string? title;
            public long max;
            public long point;
        }

        public sealed class PayBack
        {
            public int canTake;
            public string? max;
            public string? balance;
            public long leftSec;
        }
    }

    public sealed class Zodi
    {
        public string? aevent;
        public string? canReset;
        public string? isFull;
        public long max;
        public long balance;
    }

    public sealed class Media
    {
        public string? mediaOnOff;
        public string? mediaURL;
        public string? newFlag;
        public string? eventFlag;
        public string? liveOnOff;
        public string? newsNewFlag;
    }

    public sealed class Season
    {
        public string? week;
        public string? status;
        public string? store;
        public long leftSec;
        public int userGrade;
    }

    /// <summary>
    /// The names use underscores because they match the keys letter for letter.
    /// </summary>
    public sealed class SendCoinPermission
    {
        public bool has_permission;
        public PermissionRequirement? condition;
        public NoPermissionMessage? no_permission_msg;

        public sealed class PermissionRequirement
        {
            public int level;
            public int vip_grade;
            public string? vip_title;
        }

        public sealed class NoPermissionMessage
        {
            public string? id;
            public string? eng;
        }
    }
}
