namespace Vorna.Engine.Realtime;

/// <summary>
/// One decoded frame body. Which fields are set depends on <see cref="Kind"/> (see <see cref="WireFormat"/>).
/// Holds a password for a login: never log it, and never log this object.
/// </summary>
internal sealed class WireMessage
{
    public MessageKind Kind;
    public ushort Version;
    /// <summary>Zone (login), command (requests, responses) or text (admin message, errors).</summary>
    public string Text = "";
    /// <summary>User name (login, login answer), room name (room joined).</summary>
    public string Name = "";
    /// <summary>Zone of a login answer.</summary>
    public string Zone = "";
    public string Password = "";
    /// <summary>User id (login answer) or room id (request, room joined).</summary>
    public int Id;
    public short Code;
    public DataObject? Params;
    /// <summary>What the decoded entries cost, in bytes, as the frame's allocation budget charged them.</summary>
    public long DecodedBytes;

    public override string ToString() => Kind.ToString();

    /// <summary>Decodes one frame body under the settings' depth and allocation budget; a fault throws <see cref="WireFormatException"/>.</summary>
    public static WireMessage Decode(ReadOnlySpan<byte> body, RealtimeSettings settings)
    {
        if (body.IsEmpty) throw new WireFormatException("An empty frame");
        var r = new DataReader(body, settings.MaxDepth, settings.FrameBudget(body.Length));
        var m = new WireMessage { Kind = (MessageKind)r.ReadByte() };
        switch (m.Kind)
        {
            case MessageKind.Handshake:
                if (!r.ReadBytes(WireFormat.Magic.Length, "the handshake").SequenceEqual(WireFormat.Magic))
                    throw new WireFormatException("The handshake does not start with the protocol's magic bytes");
                m.Version = r.ReadUInt16("the version");
                break;
            case MessageKind.Login:
                m.Text = r.ReadText();
                m.Name = r.ReadText();
                m.Password = r.ReadText();
                break;
            case MessageKind.LoginOk:
                m.Id = r.ReadInt32();
                m.Name = r.ReadText();
                m.Zone = r.ReadText();
                break;
            case MessageKind.LoginError:
            case MessageKind.RoomJoinError:
                m.Code = r.ReadInt16();
                m.Text = r.ReadText();
                break;
            case MessageKind.Logout:
                break;
            case MessageKind.ExtensionRequest:
                m.Text = r.ReadText();
                m.Id = r.ReadInt32();
                m.Params = r.ReadParams();
                break;
            case MessageKind.ExtensionResponse:
            case MessageKind.AdminMessage:
                m.Text = r.ReadText();
                m.Params = r.ReadParams();
                break;
            case MessageKind.RoomJoined:
                m.Id = r.ReadInt32();
                m.Name = r.ReadText();
                break;
            default:
                throw new WireFormatException($"Unknown message kind {(byte)m.Kind}");
        }
        r.ExpectEnd();
        m.DecodedBytes = r.Charged;
        return m;
    }

    public static byte[] Handshake(RealtimeSettings s, ushort version = WireFormat.Version)
    {
        var w = Begin(s, MessageKind.Handshake);
        w.WriteBytes(WireFormat.Magic);
        w.WriteUInt16(version);
        return w.EndFrame(s.MaxFrameSize);
    }

    public static byte[] Login(RealtimeSettings s, string zone, string user, string password)
    {
        var w = Begin(s, MessageKind.Login);
        w.WriteText(zone);
        w.WriteText(user);
        w.WriteText(password);
        return w.EndFrame(s.MaxFrameSize);
    }

    public static byte[] LoginOk(RealtimeSettings s, int userId, string user, string zone)
    {
        var w = Begin(s, MessageKind.LoginOk);
        w.WriteInt32(userId);
        w.WriteText(user);
        w.WriteText(zone);
        return w.EndFrame(s.MaxFrameSize);
    }

    /// <summary>A login error or a room-join error.</summary>
    public static byte[] Error(RealtimeSettings s, MessageKind kind, short code, string message)
    {
        var w = Begin(s, kind);
        w.WriteInt16(code);
        w.WriteText(message);
        return w.EndFrame(s.MaxFrameSize);
    }

    public static byte[] Logout(RealtimeSettings s) => Begin(s, MessageKind.Logout).EndFrame(s.MaxFrameSize);

    public static byte[] ExtensionRequest(RealtimeSettings s, string command, int roomId, DataObject parameters)
    {
        var w = Begin(s, MessageKind.ExtensionRequest);
        w.WriteText(command);
        w.WriteInt32(roomId);
        w.WriteParams(parameters);
        return w.EndFrame(s.MaxFrameSize);
    }

    /// <summary>An extension response or an admin message.</summary>
    public static byte[] TextAndParams(RealtimeSettings s, MessageKind kind, string text, DataObject parameters)
    {
        var w = Begin(s, kind);
        w.WriteText(text);
        w.WriteParams(parameters);
        return w.EndFrame(s.MaxFrameSize);
    }

    public static byte[] RoomJoined(RealtimeSettings s, int roomId, string name)
    {
        var w = Begin(s, MessageKind.RoomJoined);
        w.WriteInt32(roomId);
        w.WriteText(name);
        return w.EndFrame(s.MaxFrameSize);
    }

    static DataWriter Begin(RealtimeSettings s, MessageKind kind)
    {
        var w = DataWriter.ForThread(s.MaxDepth);
        w.BeginFrame(kind);
        return w;
    }
}
