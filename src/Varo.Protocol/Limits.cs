namespace Varo.Protocol;

/// <summary>The bounds that both ends of a link keep to.</summary>
public static class Limits
{
    /// <summary>Raised whenever a message changes its form; a server admits only games with its own number.</summary>
    public const int PROTOCOL_VERSION = 1;

    public const int DEFAULT_PORT = 7420;
    public const int MESSAGE_BYTES = 1024 * 1024;

    /// <summary>The most that one datagram carries, with room left for headers on any path.</summary>
    public const int DATAGRAM_BYTES = 1000;

    public const int TEXT_LENGTH = 256;
    public const int LIST_LENGTH = 256;
    public const int NAME_LENGTH = 24;
    public const int CALL_BYTES = 4096;
    public const int STATE_BYTES = 512;
    public const int PROPERTY_BYTES = 1024;
    public const int PACKET_BYTES = 1024;
    public const int VOICE_FRAME_BYTES = 256;
    public const int BLOB_BYTES = MESSAGE_BYTES - 4096;
}
