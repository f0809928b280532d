using System.Text.Json;
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>The save notices on a real file store: a disk that fills up and empties again, and a damaged file found at start.</summary>
[Collection("World")]
public sealed class SaveNoticeTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "vb-saves-" + Guid.NewGuid().ToString("N"));

    public SaveNoticeTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>The real file system on a disk that may be full: then every new file fails as soon as it is written to.</summary>
    sealed class FillingDisk : PreferenceFiles
    {
        public bool full;

        /// <summary>Files the store has tried to write, full or not.</summary>
        public int writes;

        public override Stream Create(string path)
        {
            writes++;
            return full ? throw new IOException("No space left on device") : base.Create(path);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void While_the_disk_is_full_a_notice_says_so_and_the_newest_state_reaches_the_file_once_there_is_room(int width, int height)
    {
        var disk = new FillingDisk();
        using var store = new FilePreferenceStore(dir, disk);
        using var m = new MenuHost(width: width, height: height, store: store);
        var player = PlayerSettings.instance!;
        Assert.False(SaveNotice.failingShown);

        disk.full = true;
        ErrorWatch.Expect("Preferences: could not save");
        ErrorWatch.Expect("the preference store could not be written");
        player.SetNameAndFlag("阿明", 3);
        m.host.Frame(2);
        Assert.True(SaveNotice.failingShown);
        AssertReadableAndFree("Failing", width, height);
        // Play goes on under it, and the progress made meanwhile is kept in memory.
        player.AddInAppPurchase(40);
        m.Load(ScreenNavigation.menuScene);
        Assert.True(SaveNotice.failingShown);
        Assert.NotEqual("阿明", SavedPlayer().name);

        disk.full = false;
        player.AddInAppPurchase(25);
        m.host.Frame(2);
        Assert.False(SaveNotice.failingShown);
        var saved = SavedPlayer();
        Assert.Equal("阿明", saved.name);
        Assert.Equal([40, 25], saved.purchases!.Select(p => p.coins));
        Assert.Contains(m.log, l => l.level == Log.Level.Error && l.text.Contains("No space left on device", StringComparison.Ordinal));
    }

    [Fact]
    public void Once_there_is_room_again_the_store_writes_the_newest_state_by_itself_within_the_retry_time()
    {
        var disk = new FillingDisk();
        using var store = new FilePreferenceStore(dir, disk);
        using var m = new MenuHost(store: store);
        var player = PlayerSettings.instance!;

        disk.full = true;
        ErrorWatch.Expect("Preferences: could not save");
        ErrorWatch.Expect("the preference store could not be written");
        player.SetNameAndFlag("阿明", 3);
        // Retries while the disk stays full keep failing, and the notice stays; they come once a retry time, not every frame.
        var before = disk.writes;
        m.host.RunFor(Preferences.retrySeconds * 2.5f);
        Assert.Equal(2, disk.writes - before);
        Assert.True(SaveNotice.failingShown);
        Assert.NotEqual("阿明", SavedPlayer().name);

        // Room comes back; nothing in the game saves, yet within one retry time the file holds the newest state.
        disk.full = false;
        m.host.RunFor(Preferences.retrySeconds + 0.1f);
        Assert.False(SaveNotice.failingShown);
        Assert.False(store.unsaved);
        Assert.Equal("阿明", SavedPlayer().name);
        // Once saved, the store is left alone: a disk full again goes unnoticed until the next save.
        disk.full = true;
        before = disk.writes;
        m.host.RunFor(Preferences.retrySeconds * 2f);
        Assert.Equal(before, disk.writes);
        Assert.False(SaveNotice.failingShown);
    }

    [Fact]
    public void A_damaged_file_set_aside_at_start_is_named_once_on_the_first_screen()
    {
        File.WriteAllText(Path.Combine(dir, FilePreferenceStore.FileName), "{\"player.bytes\":\"AAEAAA");
        var kept = Path.Combine(dir, "prefs.corrupt-1");
        using (var store = new FilePreferenceStore(dir))
        using (var m = new MenuHost(store: store))
        {
            Assert.True(SaveNotice.damagedShown);
            Assert.Equal(SaveNotice.keptAs + kept, Notice("Damaged/Kept").GetComponent<Label>()!.text);
            AssertReadableAndFree("Damaged", 1280, 720);
            m.host.RunFor(13f);
            Assert.False(SaveNotice.damagedShown);
            m.Load(ScreenNavigation.menuScene);
            Assert.False(SaveNotice.damagedShown);
        }
        // The next start finds a whole file and says nothing.
        using (var store = new FilePreferenceStore(dir))
        using (new MenuHost(store: store))
            Assert.False(SaveNotice.damagedShown);
        Assert.True(File.Exists(kept));
    }

    static void AssertReadableAndFree(string notice, int width, int height) => AssertReadableAndFree(Notice(notice), width, height);

    /// <summary>A notice's texts are whole and drawable, it lies on screen, and it takes no press from what is under it.</summary>
    internal static void AssertReadableAndFree(Node node, int width, int height)
    {
        foreach (var label in node.GetComponentsInChildren<Label>())
        {
            Assert.False(label.isTruncated, label.text);
            Assert.Empty(Font.regular.MissingGlyphs(label.text));
        }
        var c = node.GetComponent<Widget>()!.worldCorners;
        Assert.InRange(c.bottomLeft.X, 0f, width);
        Assert.InRange(c.bottomLeft.Y, 0f, height);
        Assert.InRange(c.topRight.X, 0f, width);
        Assert.InRange(c.topRight.Y, 0f, height);
        Assert.Empty(node.root.GetComponentsInChildren<WidgetCollider>());
    }

    static Node Notice(string path) => Scenes.FindNode(SaveNotice.nodeName)?.Find("Layer/" + path) ?? throw new InvalidOperationException("No notice " + path);

    PlayerModel SavedPlayer()
    {
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(Path.Combine(dir, FilePreferenceStore.FileName)))!;
        Assert.True(my_PrefsStore.TryDecode<PlayerModel>(values[PlayerSettings.PlayerFilename], out var player));
        return player;
    }
}
