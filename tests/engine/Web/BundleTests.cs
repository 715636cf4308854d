/*
 * Checks how bundles, which are zip archives, are downloaded, verified, cached and loaded as
 * levels. A test puts an archive into the loopback server's Files, starts a BundleDownload or a
 * LevelLoader routine, and has Await run the world until it is done. An empty Error means success.
 * One entry in server.Seen after two visits shows that the second came from the cache. FilesIn and
 * InTheLargeForm edit archives byte by byte, to build unusual and broken ones.
 */
using System.Buffers.Binary;
using KorvaneGames.Common;

namespace Tests;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no server or world is shared
    /// between them.
    /// </summary>
    readonly LoopbackServer server = new();
    readonly TestWorld world = new("- { name: Loader, components: [Recorder] }");

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
    }

    [Fact]
    public void ALevelLoadsFromItsBundleAndThenFromTheCache()
    {
        server.Files["cave"] = LoopbackServer.Zip(("scenes/Cave.yaml", "- template: cave/bat"), ("cave/bat.yaml", "name: Bat"));
        var loader = new LevelLoader { sceneUrls = [new() { SceneName = "Cave", Url = server.Address + "cave" }] };
        var owner = world.Get<Recorder>();
        // The load runs as a routine on this object, which therefore has to outlive the scene
        // being replaced.
        owner.SceneObject.KeepAcrossScenes();

        for (int visit = 0; visit < 2; visit++)
        {
            var before = Scenes.Active;
            var loading = owner.StartRoutine(loader.LoadLevel("Cave"));
            // Asking again during a load must give the download already under way, not start
            // another.
            Assert.Same(loader.DownloadLevel("Cave"), loader.DownloadLevel("Cave"));
            LoopbackServer.Await(world, () => loading.IsDone);

            Assert.NotSame(before, Scenes.Active);
            Assert.True(world["Bat"].IsActive);
            // Once the load is over the scene cannot be loaded by name alone, so the next visit
            // has to go through the loader again.
            Assert.False(Scenes.CanLoad("Cave"));
            Assert.Equal(1, loader.GetLevelDownLoadProgress("Cave"));
        }
        Assert.Single(server.Seen);
    }

    [Fact]
    public void ABundleThatTheDiskWillNotKeepStillArrives()
    {
        server.Files["bundle"] = LoopbackServer.Zip(("a.yaml", "name: Bat"));
        // A file that has the cache folder's name keeps the folder from being made. That may cost
        // the cached copy and a warning, but not the download.
        File.WriteAllText(Path.Combine(StoredFiles.Folder, "Bundles"), "in the way");

        var download = new BundleDownload(server.Address + "bundle", 0);
        LoopbackServer.Await(world, () => download.IsDone);
        Assert.Equal(("", true), (download.Error, download.Bundle is not null));
        world.ExpectLogged(LogLevel.Warning, "Cannot keep a bundle in the cache");
    }

    [Fact]
    public void ABundleInTheLargeFormArrives()
    {
        server.Files["bundle"] = InTheLargeForm(LoopbackServer.Zip(("a.yaml", "name: A"), ("b.yaml", "name: B")));
        var download = new BundleDownload(server.Address + "bundle", 0);
        LoopbackServer.Await(world, () => download.IsDone);
        Assert.Equal(("", true), (download.Error, download.Bundle is not null));
    }

    [Theory]
    [InlineData("noise", "refused")]
    [InlineData("flipped", "is damaged")]
    [InlineData("huge", "absurd size")]
    [InlineData("overlapping", "its files overlap")]
    [InlineData("overlapping in the large form", "its files overlap")]
    [InlineData("../outside.yaml", "lies outside")]
    [InlineData("/root.yaml", "lies outside")]
    [InlineData("code.dll", "is not data")]
    public void ABadBundleIsRefusedAndNotCached(string kind, string reason)
    {
        // A kind with a dot in it is itself the name of the packed file; the other kinds spoil a
        // sound archive below.
        byte[] zip = LoopbackServer.Zip((kind.Contains('.') ? kind : "a.yaml", "name: Bat"));
        // Turns the B of the content into a C, so the bytes no longer match the archive's
        // checksum. This works only while the content is packed uncompressed, as Bat could not be
        // found otherwise.
        if (kind == "flipped")
            zip[zip.AsSpan().IndexOf("Bat"u8)]++;
        if (kind.StartsWith("overlapping"))
        {
            // Ten files point at the first one's bytes, and the bytes of the other nine stay as padding, so the packed sizes
            // add up to no more than the archive holds.
            zip = LoopbackServer.Zip([.. Enumerable.Range(0, 10).Select(file => ($"{file}.yaml", new string('a', 2000)))]);
            // Offset 42 of a directory record says where that file starts in the archive, so zero
            // sends all ten records to the first file.
            foreach (int file in FilesIn(zip))
                zip.AsSpan(file + 42, 4).Clear();
            // The offsets must be cleared before this call, which moves them to another field and
            // leaves a marker in the old one.
            zip = kind.EndsWith("large form") ? InTheLargeForm(zip) : zip;
        }
        // Offset 24 is the unpacked size, so a few bytes now claim to be about 2 GB.
        if (kind == "huge")
            BinaryPrimitives.WriteInt32LittleEndian(zip.AsSpan(zip.AsSpan().IndexOf("PK\x01\x02"u8) + 24), int.MaxValue);
        // A zip keeps its directory at the end, so its first forty bytes have none.
        server.Files["bundle"] = kind == "noise" ? zip[..40] : zip;

        var download = new BundleDownload(server.Address + "bundle", 0);
        LoopbackServer.Await(world, () => download.IsDone);
        Assert.Contains(reason, download.Error);
        Assert.Null(download.Bundle);
        // The pattern also finds leftovers with something added after .zip.
        Assert.Empty(Directory.GetFiles(StoredFiles.Folder, "*.zip*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("bundle")]
    [InlineData("unsized/bundle")]
    public void ABundleIsHeldOnceInMemoryOnItsWayFromTheServerAndFromTheCache(string path)
    {
        const int FileBytes = 4 << 20, Files = 4;
        server.Files["bundle"] = LoopbackServer.Zip(
            [.. Enumerable.Range(0, Files).Select(file => ($"{file}.txt", new string((char)('a' + file), FileBytes)))]);

        for (int visit = 0; visit < 2; visit++)
        {
            // Counts the allocations of all threads, not just this one, so work done in the
            // background is included.
            long before = GC.GetTotalAllocatedBytes(precise: true);
            var download = new BundleDownload(server.Address + path, 0);
            LoopbackServer.Await(world, () => download.IsDone);
            long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

            Assert.Equal("", download.Error);
            download.Bundle!.Unload(destroyLoadedAssets: false);
            // The four files of 4 MiB make 16 MiB. Up to a tenth more is allowed for everything
            // else, while a second copy would reach 32 MiB.
            Assert.InRange(allocated, Files * FileBytes, Files * FileBytes * 1.1);
        }
        Assert.Single(server.Seen);
    }

    /// <summary>Where each file's record starts in the zip's directory.</summary>
    static List<int> FilesIn(byte[] zip)
    {
        var starts = new List<int>();
        // The result counts from at, hence the sum below. Stepping 4 past a match skips its
        // signature, so it is not found again, and -1 ends the search.
        for (int at = 0, found; (found = zip.AsSpan(at).IndexOf("PK\x01\x02"u8)) >= 0; at += found + 4)
            starts.Add(at + found);
        return starts;
    }

    /// <summary>The same zip with each file's unpacked size and offset moved to the large form's field, as some tools write them.</summary>
    static byte[] InTheLargeForm(byte[] zip)
    {
        var files = FilesIn(zip);
        int end = zip.AsSpan().LastIndexOf("PK\x05\x06"u8);
        // Everything before the directory is copied unchanged, so the files' offsets and the
        // directory's own start stay valid.
        var large = new List<byte>(zip[..files[0]]);
        // Pairs each record with the start of the next one, and the last with the end of the
        // directory.
        foreach (var (at, next) in files.Zip([.. files.Skip(1), end]))
        {
            byte[] record = zip[at..next], field = new byte[20];
            // A record is 46 fixed bytes, then the name, the extra fields and a comment. For
            // a.yaml without extra fields this is 46 + 6 = 52, the place where the new field goes
            // in.
            int extraEnds = 46 + BinaryPrimitives.ReadUInt16LittleEndian(record.AsSpan(28))
                + BinaryPrimitives.ReadUInt16LittleEndian(record.AsSpan(30));
            // Tag 1 sits in the low half and the length 16 in the high half. These 4 bytes, 8 of
            // size and 8 of offset make the 20 of the field.
            BinaryPrimitives.WriteUInt32LittleEndian(field, 1 | 16 << 16);
            BinaryPrimitives.WriteUInt64LittleEndian(field.AsSpan(4), BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(24)));
            BinaryPrimitives.WriteUInt64LittleEndian(field.AsSpan(12), BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(42)));
            // All ones tells a reader to look in the large field, so the old values must already
            // have been copied.
            BinaryPrimitives.WriteUInt32LittleEndian(record.AsSpan(24), uint.MaxValue);
            BinaryPrimitives.WriteUInt32LittleEndian(record.AsSpan(42), uint.MaxValue);
            // Only the low byte of the extra fields' length is raised, which is enough while the
            // total stays below 256.
            record[30] += (byte)field.Length;
            large.AddRange([.. record[..extraEnds], .. field, .. record[extraEnds..]]);
        }
        byte[] closing = zip[end..];
        // Each record grew by 20 bytes, and offset 12 of the closing record must hold the
        // directory's new size.
        BinaryPrimitives.WriteInt32LittleEndian(closing.AsSpan(12), large.Count - files[0]);
        return [.. large, .. closing];
    }
}
