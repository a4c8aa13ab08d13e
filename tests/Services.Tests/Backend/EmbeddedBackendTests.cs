/*
 * Checks what the embedded backend keeps on disk, and what it does when those files are damaged. A
 * test opens an EmbeddedBackend over a temporary folder and the real content directory, connects
 * clients, closes them, and connects again over the same files. Damage is made by overwriting the
 * database or session file directly. The outcome is read from sign-in results, from the files left
 * in the folder and from the shared static log in FailOnErrorLog.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Client.Auth;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Services.Tests.Backend;

public sealed class EmbeddedBackendTests
{
    [Fact]
    public async Task A_Guest_Comes_Back_As_Himself_And_The_Machines_Accounts_Are_Trusted()
    {
        using var folder = new TempFolder();
        // The backend takes the directory that holds the rules file, so the file's path is cut
        // back to its parent.
        var content = Path.GetDirectoryName(ContentFiles.Backend(Hollowtown.Services.Backend.Service.BackendServiceSettings.RulesFileName))!;
        var context = new FrameSynchronizationContext();
        var settings = new BackendClientSettings
        {
            Dispatch = action => context.Post(_ => action(), null),
            SessionFile = Path.Combine(folder.Path, EmbeddedBackend.SessionFileName),
        };
        string uid;
        // The client is declared last and so is disposed first; both are closed before the folder
        // is opened a second time below.
        using (var backend = new EmbeddedBackend(folder.Path, content))
        using (var client = backend.Connect(settings))
        {
            var guest = await client.Auth.SignInAnonymouslyAsync();
            uid = guest.UserId;
            var picked = await backend.AccountProvider.SignInAsync(new Hollowtown.Services.Backend.Accounts.HeadlessAccountPicker());
            // Linking must keep the guest's user id while ending his anonymous state; the
            // assertions after the restart check both.
            await guest.LinkWithCredentialAsync(Credential.FromLocalAccount(picked.IdToken!));
        }

        // The same folder and the same session file are used again, so the restored user can only
        // come from what the first run left on disk.
        using var again = new EmbeddedBackend(folder.Path, content);
        using var restored = again.Connect(settings);
        Assert.True(await restored.Auth.RestoreSessionAsync());
        Assert.Equal(uid, restored.Auth.CurrentUser!.UserId);
        Assert.False(restored.Auth.CurrentUser.IsAnonymous);
        // Assert.Single also returns the element: the one account made during the first run must
        // still be known to the provider after the restart.
        var token = again.AccountProvider.IssueToken(Assert.Single(again.AccountProvider.Accounts));
        // Without a session file this client has no saved sign-in to lean on, so getting the same
        // uid shows that the account token alone leads to the linked user.
        using var other = again.Connect(settings with { SessionFile = null });
        Assert.Equal(uid, (await other.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(token))).UserId);
        Assert.True(File.Exists(Path.Combine(folder.Path, SqliteStore.FileName)));
    }

    [Fact]
    public async Task A_Damaged_Database_Is_Kept_Aside_And_Named_Then_A_Fresh_One_Starts_While_The_Server_Refuses_To_Start()
    {
        using var folder = new TempFolder();
        var content = Path.GetDirectoryName(ContentFiles.Backend(Hollowtown.Services.Backend.Service.BackendServiceSettings.RulesFileName))!;
        var file = Path.Combine(folder.Path, SqliteStore.FileName);
        var damaged = new byte[4096];
        // A fixed seed repeats the same bytes from run to run, and they are kept in memory for the
        // comparison at the end.
        new Random(7).NextBytes(damaged);
        File.WriteAllBytes(file, damaged);

        // Opening the store directly must throw and leave the damaged bytes where they are,
        // because the embedded start below needs to meet the same file.
        var refused = Assert.Throws<IOException>(() => new SqliteStore(folder.Path));
        Assert.Contains(file, refused.Message, StringComparison.Ordinal);

        using (var backend = new EmbeddedBackend(folder.Path, content))
        using (var client = backend.Connect(new BackendClientSettings()))
            Assert.False(string.IsNullOrEmpty((await client.Auth.SignInAnonymouslyAsync()).UserId));

        // The end of the name varies, hence the wildcard; exactly one file set aside is accepted,
        // and it must hold the damaged bytes unaltered.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SqliteStore.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.True(FailOnErrorLog.Logs.Contains(LogLevel.Error, file));
        FailOnErrorLog.Logs.Expect(file);
    }

    [Fact]
    public async Task A_Damaged_Session_File_Signs_In_With_Its_Copy_And_One_Without_A_Good_Copy_Is_Kept_And_Named()
    {
        using var folder = new TempFolder();
        var content = Path.GetDirectoryName(ContentFiles.Backend(Hollowtown.Services.Backend.Service.BackendServiceSettings.RulesFileName))!;
        var file = Path.Combine(folder.Path, EmbeddedBackend.SessionFileName);
        var settings = new BackendClientSettings { SessionFile = file };
        using var backend = new EmbeddedBackend(folder.Path, content);
        string uid;
        using (var client = backend.Connect(settings))
            uid = (await client.Auth.SignInAnonymouslyAsync()).UserId;

        // Only the main file is spoiled here, so the session has to come from the copy beside it.
        File.WriteAllText(file, "garbage{");
        using (var client = backend.Connect(settings))
        {
            Assert.True(await client.Auth.RestoreSessionAsync());
            Assert.Equal(uid, client.Auth.CurrentUser!.UserId);
        }
        Assert.True(FailOnErrorLog.Logs.Contains(LogLevel.Warning, "signed in with its copy"));

        // The restore has put usable text back in the main file; it is saved here because the last
        // part writes it back to sign in again.
        var token = File.ReadAllText(file);
        File.WriteAllText(file, "garbage{");
        File.WriteAllText(file + ".copy", "\u0000\u00ff");
        using (var client = backend.Connect(settings))
            Assert.False(await client.Auth.RestoreSessionAsync());
        // With both files unusable the main one is moved to the ".unknown" name with its content
        // intact, and nothing stays at the old path.
        Assert.True(FailOnErrorLog.Logs.Contains(LogLevel.Warning, file + ".unknown"));
        Assert.Equal("garbage{", File.ReadAllText(file + ".unknown"));
        Assert.False(File.Exists(file));

        File.WriteAllText(file, token);
        using (var client = backend.Connect(settings))
        {
            Assert.True(await client.Auth.RestoreSessionAsync());
            client.Auth.SignOut();
        }
        // Both files must be gone after signing out, since a remaining copy could sign the user in
        // again, as the first part of this test shows.
        Assert.False(File.Exists(file) || File.Exists(file + ".copy"));
    }
}
