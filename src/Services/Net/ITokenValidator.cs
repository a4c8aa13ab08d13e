namespace Hollowtown.Services.Net;

/// <summary>Turns a sign-in token issued by the backend into the user id it was issued for.</summary>
public interface ITokenValidator
{
    /// <summary>The user id is set only for a valid token.</summary>
    TokenStatus Validate(string token, out string userId);
}
