namespace Varo.Services.Online;

/// <summary>The realtime service's regions. Rooms in different regions never meet.</summary>
public enum CloudRegion
{
    EU = 0,
    USE = 1,
    SNG = 2,
    JP = 3,

    /// <summary>Leaves the choice to the client.</summary>
    NONE = 4,
    AU = 5,
    USW = 6,
    SA = 7,
    CA = 8,
    KR = 9,
    IN = 10,
    RU = 11,
    CN = 12,
}
