namespace Hollowtown.Services.Net;

/// <summary>What a token validator made of a sign-in token.</summary>
public enum TokenStatus : byte
{
    Valid = 0,
    Invalid = 1,
    Expired = 2,
}
