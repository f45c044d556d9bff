namespace Vorna.Engine.Realtime;

/// <summary>
/// The one description of the bytes on a real-time connection (TCP, both directions).
/// <code>
/// Frame      length:uint32 big-endian (1..MaxFrameSize) | body:length bytes
/// Body       kind:byte | fields of that kind; nothing may follow the last field
/// Integers   little-endian, fixed size (int16, int32, int64); float32 and float64 IEEE 754
/// Count      unsigned LEB128 varint, at most 5 bytes and at most int.MaxValue
/// Text       count of UTF-8 bytes | the bytes (must be valid UTF-8)
/// Value      tag:byte (the DataType number) | payload:
///              1 Bool  byte 0 or 1      2 Byte  byte          3 Short int16     4 Int  int32
///              5 Long  int64            6 Float float32       7 Double float64  8 UtfString Text
///              9 BoolArray count | count bytes of 0 or 1      10 IntArray count | count int32
///             11 LongArray count | count int64                12 UtfStringArray count | count Text
///             13 DataObject count | count × (key:Text | Value), keys unique
///             14 DataArray count | count × Value
///            Objects and arrays nest at most MaxDepth levels (the parameter object is level 1).
/// Params     a Value whose tag is 13 (DataObject)
///
/// kind  name               direction        fields
///  1    Handshake          both             magic "VRT" (3 bytes) | version:uint16
///  2    Login              client → server  zone:Text | user:Text | password:Text
///  3    LoginOk            server → client  userId:int32 | user:Text | zone:Text
///  4    LoginError         server → client  code:int16 | message:Text
///  5    Logout             both             (none; the server's is the confirmation)
///  6    ExtensionRequest   client → server  command:Text | roomId:int32 (-1 = the zone) | Params
///  7    ExtensionResponse  server → client  command:Text | Params
///  8    AdminMessage       server → client  message:Text | Params
///  9    RoomJoined         server → client  roomId:int32 | name:Text
/// 10    RoomJoinError      server → client  code:int16 | message:Text
/// </code>
/// A connection starts with the client's Handshake; the server answers with its own. Versions that
/// differ end the connection. Any other frame first, an unknown kind or tag, a bad length, too deep
/// nesting or a message that ends early or has bytes left over closes the connection.
/// No keep-alive frame exists: the game sends its own keep-alive requests, TCP keep-alive finds dead peers.
/// </summary>
internal static class WireFormat
{
    public const ushort Version = 1;
    public const int LengthPrefixSize = 4;
    public static ReadOnlySpan<byte> Magic => "VRT"u8;
    /// <summary>The room id of a request sent to the zone rather than to a room.</summary>
    public const int ZoneRoomId = -1;
}

/// <summary>The first byte of a frame body.</summary>
internal enum MessageKind : byte
{
    Handshake = 1,
    Login = 2,
    LoginOk = 3,
    LoginError = 4,
    Logout = 5,
    ExtensionRequest = 6,
    ExtensionResponse = 7,
    AdminMessage = 8,
    RoomJoined = 9,
    RoomJoinError = 10,
}

/// <summary>Bytes that break the format; the connection that sent them is closed.</summary>
internal sealed class WireFormatException(string message) : Exception(message);
