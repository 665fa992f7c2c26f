/*
 * Feeds hand-made archives to the package reader and checks which entries end up in its index,
 * where their data starts and how a damaged archive fails. Each test builds bytes with ZipBuilder,
 * may patch them, sets them as the package file and then calls Initialize, which reads the archive
 * and builds the index. Queries come after that call. The patches count back from the end of the
 * archive, which works because the end record is exactly 22 bytes when there is no comment.
 */
using System.Text;
using zindari;

namespace Framework.Tests.Package;

public sealed class PackageIndexTests : PackageTest
{
    /// <summary>
    /// Each row holds a label, the archive and the expected index as "key=content" in index order.
    /// In the first row only a.txt qualifies: the others lie under bin/Data, are compressed, sit
    /// outside "assets/" (the prefix is case-sensitive) or name a folder.
    /// </summary>
    public static TheoryData<string, ZipBuilder, string[]> Archives() => new()
    {
        { "mixed kinds and folders", new ZipBuilder().Stored("assets/a.txt", "A").Stored("assets/bin/Data/x", "X").Deflated("assets/b.txt", "B B B B")
            .Stored("res/c.txt", "C").Stored("Assets/d.txt", "D").Stored("assets/dir/", ""), new[] { "/a.txt=A" } },
        { "a compressed entry that did not shrink", new ZipBuilder().Unshrunk("assets/u.txt", "raw?").Stored("assets/s.txt", "S"), new[] { "/s.txt=S" } },
        { "zip64 sizes and offsets", new ZipBuilder { Zip64 = true }.Stored("assets/a.txt", "A").Stored("assets/z/b.txt", "B"), new[] { "/a.txt=A", "/z/b.txt=B" } },
        { "a comment holding the end signature", new ZipBuilder { Comment = ZipBuilder.FakeEndRecord(7).Concat(Encoding.ASCII.GetBytes("tail")).ToArray() }
            .Stored("assets/a.txt", "A"), new[] { "/a.txt=A" } },
        { "local and central extra fields that differ", new ZipBuilder()
            .Stored("assets/a.txt", "A", localExtra: ZipBuilder.OtherExtra(13), centralExtra: ZipBuilder.OtherExtra(2))
            .Stored("assets/b.txt", "B", localExtra: ZipBuilder.OtherExtra(0)), new[] { "/a.txt=A", "/b.txt=B" } },
        { "keys sorted ignoring case", new ZipBuilder().Stored("assets/b.txt", "b").Stored("assets/A.txt", "A").Stored("assets/C/d.txt", "d"),
            new[] { "/A.txt=A", "/b.txt=b", "/C/d.txt=d" } },
    };

    [Theory]
    [MemberData(nameof(Archives))]
    public void Only_stored_files_under_assets_are_indexed_and_read_byte_exact(string _, ZipBuilder zip, string[] contents)
    {
        UsePackage(zip.Build());
        StreamingAssetStream.Initialize();

        var expected = contents.Select(c => c.Split('=')).ToArray();
        // Compares the whole sequence, so a surplus entry or a wrong order fails as well as a
        // missing one.
        Assert.Equal(expected.Select(c => c[0]), ApkImpl.Paths);
        foreach (var c in expected)
        {
            Assert.Equal(c[1], StreamingAssetStream.ReadAllText(c[0]));
            Assert.Equal(Encoding.UTF8.GetBytes(c[1]), StreamingAssetStream.ReadAllBytes(c[0]));
        }
    }

    [Fact]
    public void An_indexed_part_keeps_the_central_crc_and_the_data_offset_after_the_local_header()
    {
        var archive = new ZipBuilder().Stored("assets/a.txt", "hello", localExtra: ZipBuilder.OtherExtra(9)).Build();
        UsePackage(archive);
        StreamingAssetStream.Initialize();

        var part = ApkImpl.s_streamingAssets![0];
        Assert.Equal(5, part.size);
        // The local header has 30 fixed bytes, then the 12-byte name and the extra field of 4 + 9
        // = 13 bytes, so the data starts at 55. The central record has no extra field here, so an
        // offset worked out from its lengths would be 13 too small.
        Assert.Equal(30 + "assets/a.txt".Length + 13, part.offset);
        Assert.Equal(unchecked((uint)CRC32.GetCrc32(Encoding.UTF8.GetBytes("hello"))), part.crc32);
        Assert.Equal("hello", Encoding.ASCII.GetString(archive, (int)part.offset, 5));
    }

    /// <summary>
    /// Positions inside the 22-byte end record: Length - 14 is the entry count on this disk, Length
    /// - 12 the total count and Length - 6 the offset of the central directory. Setting both counts
    /// to 3 announces an entry that is not there, while setting only the first to 1 makes the
    /// counts disagree and reads as a split archive.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Broken() => new()
    {
        { "cut in half", a => a[..(a.Length / 2)], "SignatureConstant" },
        { "end record cut short", a => a[..^4], "SignatureConstant" },
        { "not an archive", _ => Encoding.ASCII.GetBytes(new string('x', 100)), "SignatureConstant" },
        { "central directory beyond the end", a => Patch(a, a.Length - 6, BitConverter.GetBytes(1_000_000u)), "FieldTooBigOffsetToCD" },
        { "more entries announced than present", a => Patch(Patch(a, a.Length - 14, BitConverter.GetBytes((ushort)3)), a.Length - 12, BitConverter.GetBytes((ushort)3)), "Number of entries does not match" },
        { "entries split across disks", a => Patch(a, a.Length - 14, BitConverter.GetBytes((ushort)1)), "SplitSpanned" },
        { "local header overwritten", a => Patch(a, 0, new byte[4]), "Local file header corrupt" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_damaged_archive_fails_with_the_check_that_caught_it(string _, Func<byte[], byte[]> damage, string message)
    {
        UsePackage(damage(new ZipBuilder().Stored("assets/a.txt", "A").Stored("assets/b.txt", "B").Build()));

        // Each kind of damage has its own message, so the text proves which check stopped the
        // build.
        var e = Assert.Throws<ArchiveException>(StreamingAssetStream.Initialize);
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_zip64_locator_that_points_elsewhere_fails()
    {
        var archive = new ZipBuilder { Zip64 = true }.Stored("assets/a.txt", "A").Build();
        // The 20-byte Zip64 locator sits right before the 22-byte end record and holds the
        // record's offset at its byte 8. Zero sends the reader to the first local header instead
        // of the Zip64 end record.
        BitConverter.GetBytes(0UL).CopyTo(archive, archive.Length - 22 - 20 + 8);
        UsePackage(archive);

        Assert.Equal("Zip64EOCDNotWhereExpected", Assert.Throws<ArchiveException>(StreamingAssetStream.Initialize).Message);
    }

    [Fact]
    public void A_failed_build_is_not_retried_and_later_queries_fail()
    {
        var file = UsePackage(new byte[10]);
        Assert.Throws<ArchiveException>(StreamingAssetStream.Initialize);

        File.WriteAllBytes(file, new ZipBuilder().Stored("assets/a.txt", "A").Build());
        // The file is valid by now, but the first attempt counts: this call returns without
        // building anything, so the query below finds no index.
        StreamingAssetStream.Initialize();

        Assert.Throws<InvalidOperationException>(() => StreamingAssetStream.FileExists("a.txt"));
    }

    [Fact]
    public void Two_names_differing_only_in_case_fail_with_the_key_of_the_second()
    {
        // The two clashing names are kept apart by a third, so they are not neighbours in the
        // archive.
        UsePackage(new ZipBuilder().Stored("assets/A.txt", "1").Stored("assets/x.txt", "x").Stored("assets/a.txt", "2").Build());

        var e = Assert.Throws<InvalidOperationException>(StreamingAssetStream.Initialize);
        Assert.Equal("Paths duplicate! /a.txt", e.Message);
    }

    [Fact]
    public void A_missing_package_fails_the_build()
    {
        T.Runtime.App.Paths.PackageFile = Path.Combine(T.Paths.DataDirectory, "none.zip");
        Assert.Throws<FileNotFoundException>(StreamingAssetStream.Initialize);
        // Root still reports the configured path although no index could be built from it.
        Assert.Equal(T.Runtime.App.Paths.PackageFile, StreamingAssetStream.Root());
    }

    private static byte[] Patch(byte[] archive, int at, byte[] bytes)
    {
        // Works on a copy, so patches can be nested and the input array stays as it was.
        var copy = (byte[])archive.Clone();
        bytes.CopyTo(copy, at);
        return copy;
    }
}
