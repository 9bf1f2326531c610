/*
 * Checks that LocalStore keeps records across restarts, hides their content on disk, and copes
 * with failed writes and damaged files. Each test gets its own folder, and Restart starts the App
 * on it again, after which values have to come from the file. Most calls pass the same Settings,
 * since a file written under another password counts as damaged. Sample is the record that goes
 * through the store and mixes several kinds of members.
 */
using Razedazid.Engine.Runtime;
using Razedazid.Engine.Storage;

namespace Razedazid.Engine.Tests.Storage;

public sealed class LocalStoreTests : IDisposable
{
    private static readonly StoreSettings Settings = new("device and application");

    private readonly string _folder = Directory.CreateTempSubdirectory("store-").FullName;

    public LocalStoreTests() => Restart();

    private string FilePath => Path.Combine(_folder, LocalStore.FileName);

    public void Dispose()
    {
        // The App is stopped before its data folder is taken away.
        App.Stop();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ARecordComesBackWithEveryFieldAndIsNotReadableOnDisk()
    {
        // Missing starts as a list in Sample, so the null has to be stored and restored and can't
        // come from leaving the field out.
        var record = new Sample { Name = "a secret name", Missing = null, Rate = float.NaN };
        // Friday goes in before Monday, against the order of the days, so comparing the arrays
        // also proves that insertion order survives.
        record.Points[new ItemKey(DayOfWeek.Friday, 2)] = 5;
        record.Points[new ItemKey(DayOfWeek.Monday, 1)] = 7;
        record.Pairs.Add((DayOfWeek.Sunday, 3));
        // Counted has a private setter, so this is the way to give it a value that the store must
        // bring back.
        record.Count();
        LocalStore.Write("record", record, Settings);

        Restart();
        var read = LocalStore.Read<Sample>("record", Settings);

        Assert.Equal(record.Points.ToArray(), read.Points.ToArray());
        Assert.Equal(record.Pairs, read.Pairs);
        Assert.Equal((record.Name, float.NaN, 1), (read.Name, read.Rate, read.Counted));
        Assert.Null(read.Missing);
        Assert.Empty(read.Emptied);
        Assert.DoesNotContain("secret", File.ReadAllText(FilePath));
    }

    [Fact]
    public void ACopySharesNothing()
    {
        var record = new Sample { Emptied = [1] };

        // Adds to the list of the copy. A shared list would show the 2 in the record as well.
        LocalStore.Copy(record).Emptied.Add(2);

        Assert.Equal([1], record.Emptied);
    }

    [Fact]
    public void AnAbsentKeyFailsUnlessThereIsADefault()
    {
        LocalStore.Write("gone", 1, Settings);
        LocalStore.DeleteAll();

        Assert.False(LocalStore.Has("gone", Settings));
        Assert.Equal(9, LocalStore.Read("gone", 9, Settings));
        Assert.Throws<KeyNotFoundException>(() => LocalStore.Read<int>("gone", Settings));
        // Deleting leaves no file behind, and the failed reads and the default don't create one.
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Fact]
    public void AFailedWriteChangesNoneOfItsKeys()
    {
        LocalStore.WriteTogether(Settings, ("owner", "old"), ("level", 1));
        // A folder of this name stands where the temporary file has to go, so the write fails
        // before it can replace the real file.
        Directory.CreateDirectory(FilePath + ".tmp");

        // SystemException is the common base of IOException and UnauthorizedAccessException,
        // either of which can come from opening a folder as a file.
        Assert.ThrowsAny<SystemException>(() => LocalStore.WriteTogether(Settings, ("owner", "new"), ("level", 2)));

        // Checked before the restart for the values in use and after it for those on disk. Neither
        // key may have moved on.
        Assert.Equal("old", LocalStore.Read<string>("owner", Settings));
        Restart();
        Assert.Equal(("old", 1), (LocalStore.Read<string>("owner", Settings), LocalStore.Read<int>("level", Settings)));
    }

    [Theory]
    [InlineData("flipped")]
    [InlineData("cut short")]
    [InlineData("other password")]
    public void DamageIsAnErrorAndTheFileIsKeptAside(string damage)
    {
        LocalStore.Write("level", 1, damage == "other password" ? new StoreSettings("another") : Settings);
        var bytes = File.ReadAllBytes(FilePath);
        // For the other kinds of damage this is an XOR with 0, which changes nothing. "flipped"
        // turns over the lowest bit of the last byte.
        bytes[^1] ^= (byte)(damage == "flipped" ? 1 : 0);
        bytes = damage == "cut short" ? bytes[..10] : bytes;
        File.WriteAllBytes(FilePath, bytes);
        Restart();

        // The default of 0 must not be returned here, because it stands for an absent key and not
        // for an unreadable file.
        Assert.Throws<InvalidDataException>(() => LocalStore.Read("level", 0, Settings));
        LocalStore.Write("level", 2, Settings);
        Restart();

        Assert.Equal(2, LocalStore.Read<int>("level", Settings));
        // The file kept aside holds the damaged bytes exactly as they were, while the store itself
        // works again with a new one.
        Assert.Equal(bytes, File.ReadAllBytes(FilePath + ".damaged-1"));
    }

    private void Restart() => App.Start(new AppOptions { DataFolder = _folder });

    private readonly record struct ItemKey(DayOfWeek Day, int Number);

    private sealed class Sample
    {
        /// <summary>
        /// A readonly field, a property with init and one with a private setter can't be assigned
        /// from outside, yet the store has to fill them.
        /// </summary>
        public readonly OrderedDictionary<ItemKey, int> Points = [];
        public List<int>? Missing = [1];
        public List<int> Emptied = [];
        public float Rate;

        public string Name { get; init; } = "";

        public List<(DayOfWeek, int)> Pairs { get; } = [];

        public int Counted { get; private set; }

        public void Count() => Counted++;
    }
}
