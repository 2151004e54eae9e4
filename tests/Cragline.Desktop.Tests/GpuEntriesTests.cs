/*
 * Drives GpuEntries through hand-numbered frames with no graphics device. Book plays the
 * renderer's part: Use asks for an entry, counts an upload when one is due and marks it done,
 * while the callback handed to GpuEntries collects what is freed. Load does the same for a whole
 * scene. The tests then compare the freed list and the upload count with what the given frames
 * should have caused.
 */
using Cragline.Desktop.Rendering;

namespace Cragline.Desktop.Tests;

/// <summary>Which GPU copies the mesh and texture caches keep, free and upload again, without a GPU.</summary>
public sealed class GpuEntriesTests
{
    /// <summary>
    /// The smallest age at which an entry no scene holds is freed: at exactly EvictAfterFrames it
    /// still stays.
    /// </summary>
    private const int Unused = GpuEntries<Data, GpuEntry>.EvictAfterFrames + 1;

    private sealed class Data;

    private sealed class Book
    {
        /// <summary>
        /// Sized ahead, so recording up to 64 freed entries allocates nothing.
        /// </summary>
        public readonly List<GpuEntry> Freed = new(64);
        public readonly GpuEntries<Data, GpuEntry> Entries;
        public int Uploads;

        public Book() => Entries = new(Freed.Add);

        public GpuEntry Use(Data data, long frame, int version = 1)
        {
            var entry = Entries.Use(data, version, frame);
            if (entry.NeedsUpload)
            {
                Uploads++;
                entry.MarkUploaded(version);
            }
            return entry;
        }

        public void Load(long frame, params Data[] held)
        {
            // Setting Resident between these two scene calls is what marks data as held by the new
            // scene.
            Entries.BeginScene();
            foreach (var data in held) Use(data, frame).Resident = true;
            Entries.EndScene();
        }
    }

    [Fact]
    public void What_the_scene_held_stays_however_long_unseen_and_the_rest_goes_after_a_while()
    {
        var book = new Book();
        var held = new Data();
        var extra = new Data();
        book.Load(0, held);
        book.Use(extra, 10);

        // Last used at frame 10, extra is now exactly EvictAfterFrames old and stays; one frame
        // later it goes.
        book.Entries.Sweep(10 + Unused - 1);
        Assert.Empty(book.Freed);
        book.Entries.Sweep(10 + Unused);
        var freed = Assert.Single(book.Freed);
        Assert.False(freed.Loaded);
        Assert.False(book.Use(held, 5000).NeedsUpload);
        Assert.Equal(2, book.Uploads);
    }

    [Fact]
    public void A_copy_freed_and_wanted_again_comes_back_once_and_stays_without_allocating()
    {
        var book = new Book();
        var body = new Data();
        book.Load(0);
        book.Use(body, 1);
        book.Entries.Sweep(1 + Unused);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // This is the second upload of the same data. The entry comes back Resident, so the far
        // later sweep leaves it alone.
        var back = book.Use(body, 2 + Unused);
        book.Entries.Sweep(2 + 10 * Unused);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(back.Resident);
        Assert.True(back.Loaded);
        Assert.Single(book.Freed);
        Assert.Equal(2, book.Uploads);
    }

    [Fact]
    public void A_new_version_is_uploaded_again_and_the_old_copy_freed()
    {
        var book = new Book();
        var land = new Data();
        book.Load(0, land);
        Assert.False(book.Use(land, 1).NeedsUpload);

        var entry = book.Use(land, 2, version: 2);
        Assert.Same(entry, Assert.Single(book.Freed));
        Assert.Equal((2, 2), (entry.Version, book.Uploads));
    }

    [Fact]
    public void The_next_scene_frees_what_it_does_not_hold_and_first_sights_in_play_allocate_nothing()
    {
        var book = new Book();
        var shared = new Data();
        var oldOnly = new Data();
        book.Load(0, shared, oldOnly);
        var newcomers = Enumerable.Range(0, 8).Select(_ => new Data()).ToArray();

        book.Load(100, shared);
        Assert.Single(book.Freed);
        Assert.Equal(1, book.Entries.Count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var data in newcomers) book.Use(data, 200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One entry for shared and eight for the newcomers. The second load did not upload shared
        // again, so uploads are 2 + 8.
        Assert.Equal(9, book.Entries.Count);
        Assert.Equal(2 + 8, book.Uploads);
    }
}
