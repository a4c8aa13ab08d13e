namespace Hollowtown.Services.Net;

/// <summary>Turns a sign-in token issued by the backend into the user id it was issued for.</summary>
public interface ITokenValidator
{
    bool TryValidate(string token, out string userId);
}
