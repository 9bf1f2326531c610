/*
 * Checks what a restart does with a database that was changed by SQL while the services were
 * stopped. One unreadable row sets the whole file aside under a ".damaged-1" name and nobody is
 * signed in afterwards, while a changed but readable row leaves the file and the account in use.
 */
namespace Razedazid.Services.Tests;

public sealed class DatabaseFileTests : ServicesTest
{
    private string DatabasePath => Path.Combine(Folder, ServerDatabase.FileName);

    [Theory]
    [InlineData("UPDATE documents SET json = substr(json, 1, length(json) / 2) WHERE rowid = (SELECT max(rowid) FROM documents)")]
    [InlineData("UPDATE documents SET json = '[]' WHERE rowid = (SELECT min(rowid) FROM documents)")]
    [InlineData("PRAGMA foreign_keys = OFF; INSERT INTO identities VALUES ('game-services', 'lost', '', 'no such account')")]
    [InlineData("UPDATE named_values SET value = '1x' WHERE name = 'runs'")]
    public void ARowThatCannotBeReadSetsTheWholeFileAside(string harm)
    {
        byte[]? damaged = null;

        Restart(whileStopped: () =>
        {
            Change(harm);
            // Read after the harm and before the restart, so the file set aside can be compared
            // byte for byte.
            damaged = File.ReadAllBytes(DatabasePath);
        });

        Assert.Equal(ServerDatabase.FileName + ".damaged-1", Services.DamagedDatabase);
        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath + ".damaged-1"));
        Assert.Null(Auth.CurrentUser);
    }

    [Theory]
    [InlineData("UPDATE documents SET json = '{}'")]
    [InlineData("UPDATE named_values SET value = '7' WHERE name = 'runs'")]
    public void ARowThatWasChangedButCanBeReadIsKept(string change)
    {
        var account = Auth.CurrentUser!.UserId;

        Restart(whileStopped: () => Change(change));

        Assert.Null(Services.DamagedDatabase);
        Assert.Equal(account, Auth.CurrentUser?.UserId);
    }

    private void Change(string sql)
    {
        // The connection closes on return, before the services open the file again.
        using var database = ServerDatabase.Open(Folder, _ => { });
        database.Execute(sql);
    }
}
