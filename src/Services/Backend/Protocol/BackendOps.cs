/*
 * Names the operations a client puts in a request's op field, which BackendConnection.Handle
 * switches on, and the kinds of message the service pushes on its own.
 */
namespace Hollowtown.Services.Backend.Protocol;

/// <summary>Operation names of the backend protocol; a name is never reused for another meaning.</summary>
public static class BackendOps
{
    public const string AuthGuest = "auth.guest";
    public const string AuthSignIn = "auth.signIn";
    public const string AuthResume = "auth.resume";
    public const string AuthLink = "auth.link";
    public const string AuthReauthenticate = "auth.reauth";
    public const string AuthDelete = "auth.delete";
    public const string AuthSignOut = "auth.signOut";
    public const string DatabaseGet = "db.get";
    public const string DatabaseSet = "db.set";
    public const string DatabaseUpdate = "db.update";
    public const string DatabaseListen = "db.listen";
    public const string DatabaseUnlisten = "db.unlisten";
    public const string ConfigFetch = "config.fetch";
    public const string Ping = "ping";

    /// <summary>
    /// Pushed messages carry one of these in their notice field together with a listener number,
    /// and no request id, so a client must not take them for replies.
    /// </summary>
    public const string NoticeSnapshot = "snapshot";
    public const string NoticeCancelled = "cancelled";
}
