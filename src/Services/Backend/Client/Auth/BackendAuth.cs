using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Files;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Protocol;

namespace Hollowtown.Services.Backend.Client.Auth;

/// <summary>
/// Signing in and out. The session is kept in a file only the user can read, so a guest stays the same player
/// across starts. Changes of user are announced through the game's dispatcher.
/// </summary>
public sealed class BackendAuth
{
    private readonly BackendChannel channel;
    private readonly Action<Action> dispatch;
    private readonly string? sessionFile;
    private readonly Lock gate = new();

    internal BackendAuth(BackendChannel channel, Action<Action> dispatch, string? sessionFile)
    {
        this.channel = channel;
        this.dispatch = dispatch;
        this.sessionFile = sessionFile;
    }

    /// <summary>Raised after the signed-in user changed (signed in, out, or deleted).</summary>
    public event EventHandler? StateChanged;

    /// <summary>Raised after a new session token was issued.</summary>
    public event EventHandler? IdTokenChanged;

    public BackendUser? CurrentUser { get; private set; }

    /// <summary>The token the realtime and chat services accept as proof of this user; never log it.</summary>
    public string? SessionToken { get; private set; }

    /// <summary>
    /// Signs in again with the stored session; false when there is none or the service no longer knows it. The session
    /// is stored twice, so a damaged file signs in with the copy; a damaged one without a good copy is set aside and named.
    /// </summary>
    public async Task<bool> RestoreSessionAsync()
    {
        if (sessionFile is null)
            return false;
        var tried = new List<string>();
        foreach (var file in new[] { sessionFile, CopyFile })
        {
            if (ReadStored(file) is not { } token || tried.Contains(token))
                continue;
            tried.Add(token);
            var reply = await channel.RequestAsync(BackendOps.AuthResume, new JsonObject { ["token"] = token }).ConfigureAwait(false);
            if (BackendMessage.IsOk(reply) && JsonRead.TryText(reply["uid"], out _) && JsonRead.TryText(reply["token"], out _))
            {
                if (file != sessionFile)
                    Log.Warning("BackendAuth: the stored session {0} is damaged; signed in with its copy", sessionFile);
                Become(reply);
                return true;
            }
            var error = ErrorOf(reply);
            if (error == AuthErrorCode.SessionExpired)
            {
                Log.Warning("BackendAuth: the stored session expired; the player signs in again");
                ForgetStoredSession();
                return false;
            }
            if (error != AuthErrorCode.InvalidCredential)
                return false;
        }
        if (tried.Count > 0)
            SetAsideUnknownSession();
        return false;
    }

    /// <summary>Signs in again with the current session on a link that came back; a session the service no longer knows signs out.</summary>
    internal void ResumeAfterReconnect()
    {
        if (SessionToken is not { } token)
            return;
        _ = ResumeAsync(token);
    }

    public async Task<BackendUser> SignInAnonymouslyAsync() =>
        Become(Checked(await channel.RequestAsync(BackendOps.AuthGuest).ConfigureAwait(false), "uid", "token"));

    public async Task<BackendUser> SignInWithCredentialAsync(Credential credential) =>
        Become(Checked(await channel.RequestAsync(BackendOps.AuthSignIn, new JsonObject { ["idToken"] = credential.IdToken }).ConfigureAwait(false), "uid", "token"));

    public void SignOut()
    {
        if (CurrentUser is null)
            return;
        _ = channel.RequestAsync(BackendOps.AuthSignOut);
        Clear();
    }

    internal async Task LinkAsync(BackendUser user, Credential credential)
    {
        var reply = Checked(await channel.RequestAsync(BackendOps.AuthLink, new JsonObject { ["idToken"] = credential.IdToken }).ConfigureAwait(false));
        user.ProviderData = Providers(reply);
    }

    internal async Task ReauthenticateAsync(Credential credential) =>
        Checked(await channel.RequestAsync(BackendOps.AuthReauthenticate, new JsonObject { ["idToken"] = credential.IdToken }).ConfigureAwait(false));

    internal async Task DeleteAsync(BackendUser user)
    {
        Checked(await channel.RequestAsync(BackendOps.AuthDelete).ConfigureAwait(false));
        if (ReferenceEquals(CurrentUser, user))
            Clear();
    }

    private async Task ResumeAsync(string token)
    {
        var reply = await channel.RequestAsync(BackendOps.AuthResume, new JsonObject { ["token"] = token }).ConfigureAwait(false);
        if (!BackendMessage.IsOk(reply) && ErrorOf(reply) is AuthErrorCode.InvalidCredential or AuthErrorCode.SessionExpired && SessionToken == token)
            Clear();
    }

    private BackendUser Become(JsonObject reply)
    {
        JsonRead.TryText(reply["uid"], out var uid);
        JsonRead.TryText(reply["token"], out var token);
        var user = new BackendUser(this, uid, Providers(reply));
        lock (gate)
        {
            CurrentUser = user;
            SessionToken = token;
        }
        if (sessionFile is not null)
        {
            try
            {
                AtomicFile.WriteAllText(sessionFile, token, ownerOnly: true);
                AtomicFile.WriteAllText(CopyFile, token, ownerOnly: true);
            }
            catch (IOException e)
            {
                Log.Exception(e, "BackendAuth: session could not be stored");
            }
        }
        dispatch(() => IdTokenChanged?.Invoke(this, EventArgs.Empty));
        dispatch(() => StateChanged?.Invoke(this, EventArgs.Empty));
        return user;
    }

    private void Clear()
    {
        lock (gate)
        {
            CurrentUser = null;
            SessionToken = null;
        }
        ForgetStoredSession();
        dispatch(() => StateChanged?.Invoke(this, EventArgs.Empty));
    }

    private string CopyFile => sessionFile + ".copy";

    private static string? ReadStored(string file)
    {
        try
        {
            return File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } token ? token : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("BackendAuth: stored session {0} unreadable: {1}", file, e.Message);
            return null;
        }
    }

    // the account behind a damaged session may still hold the player's progress, so the file is kept for him
    private void SetAsideUnknownSession()
    {
        var aside = sessionFile + ".unknown";
        try
        {
            if (File.Exists(sessionFile))
                File.Move(sessionFile!, aside, overwrite: true);
            File.Delete(CopyFile);
            Log.Warning("BackendAuth: the service does not know the stored session {0}, damaged or from another store; it is kept as {1} and the player signs in again", sessionFile, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, "BackendAuth: stored session could not be set aside");
        }
    }

    private void ForgetStoredSession()
    {
        if (sessionFile is null)
            return;
        try
        {
            File.Delete(sessionFile);
            File.Delete(CopyFile);
        }
        catch (IOException e)
        {
            Log.Exception(e, "BackendAuth: stored session could not be removed");
        }
    }

    private static IReadOnlyList<UserInfo> Providers(JsonObject reply) =>
        reply["providers"] is JsonArray list ? [.. list.Select(p => JsonRead.TryText(p, out var id) ? new UserInfo(id) : null).OfType<UserInfo>()] : [];

    private static AuthErrorCode ErrorOf(JsonObject reply) =>
        BackendMessage.ErrorOf(reply, DatabaseErrorCode.ServiceError) is DatabaseErrorCode.Timeout or DatabaseErrorCode.Disconnected
            ? AuthErrorCode.NetworkError
            : BackendMessage.ErrorOf(reply, AuthErrorCode.ServiceError);

    // a reply that says it succeeded but lacks what it must carry counts as the service's fault
    private static JsonObject Checked(JsonObject reply, params string[] texts) =>
        BackendMessage.IsOk(reply) && texts.All(name => JsonRead.TryText(reply[name], out _)) ? reply
        : BackendMessage.IsOk(reply) ? throw new AuthException(AuthErrorCode.ServiceError)
        : throw new AuthException(ErrorOf(reply));
}
