using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Social;

/// <summary>The gifts waiting for the player, as "ListMyGift" returns them; JSON keys are the field names.</summary>
public sealed class GiftBoxData
{
    public int Total;
    public List<DataObj> Data = new();
    public BoxMessage BoxMessage = new();

    /// <summary>One gift; sender 0 is the system.</summary>
    public sealed class DataObj
    {
        public long GiftID;
        public int SenderID;
        public GiftType GiftType;
        public long Value;
        public GenderType Gender;
        public string SendTime = "";
        public bool CanShareFacebook;
        public string Nickname = "";
        public ExtraMessages ExtraMessage = new();

        /// <summary>What a system gift is (Type) and about what (ID), with its text.</summary>
        public sealed class ExtraMessages
        {
            public long ID;
            public int Type;
            public string Message = "";
        }
    }
}

/// <summary>The gift box's description: Indonesian in <see cref="id"/>, English in <see cref="eng"/>.</summary>
public sealed class BoxMessage
{
    public string id = "";
    public string eng = "";
}
