/*
 * Checks the order in which PoolManager reuses its objects and the frame size
 * ZelkResolutionManager picks from the display. The pool tests call GetBulletObject repeatedly and
 * compare object identity; the resolution test sets a display size on the headless host and reads
 * Screen after one frame.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

public class PoolAndResolutionTests : GameFixture
{
    [Fact]
    public void After_its_copies_are_made_the_pool_hands_them_out_again_oldest_first()
    {
        var pool = new SceneObject("Pool").AddComponent<PoolManager>();
        pool.Template = SceneObject.CreateTemplate("Bullet");
        pool.NameToAppend = "Shot";

        var made = Enumerable.Range(0, 29).Select(_ => pool.GetBulletObject()!).ToList();
        Assert.Equal(29, made.Distinct().Count());
        Assert.All(made, copy => Assert.Same(pool.Transform, copy.Transform.Parent));

        made[0].SetActive(false);
        made[0].Name = "Spent";
        // Thirty calls over 29 copies go once round the pool and back to the first, hence the
        // appended made[0]. That copy was switched off and renamed above, so reuse must also
        // activate it and restore its name.
        var reused = Enumerable.Range(0, 30).Select(_ => pool.GetBulletObject()!).ToList();
        Assert.Equal(made.Append(made[0]), reused);
        Assert.True(made[0].ActiveSelf);
        Assert.Equal("Shot", made[0].Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(2)]
    public void A_pool_of_one_or_no_objects_hands_out_its_one_copy_again(int configured)
    {
        var pool = new SceneObject("Pool").AddComponent<PoolManager>();
        pool.Template = SceneObject.CreateTemplate("Bullet");
        pool.NoOfObjectsToBeCreated = configured;

        var handed = Enumerable.Range(0, 4).Select(_ => pool.GetBulletObject()).ToList();
        // A configured count of 2 also yields one copy, and 0 still yields one instead of null.
        Assert.All(handed, copy => Assert.Same(handed[0], copy));
        Assert.NotNull(handed[0]);
    }

    /// <summary>
    /// A display with a side above 1300 gets a fixed 1280 by 720, turned for portrait. Others get
    /// 80 percent of each side: 1300 by 700 becomes 1040 by 560.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1280, 720)]
    [InlineData(1080, 2400, 720, 1280)]
    [InlineData(1280, 720, 1024, 576)]
    // Exactly 1300 is not above it.
    [InlineData(1300, 700, 1040, 560)]
    [InlineData(1000, 1300, 800, 1040)]
    public void The_frame_is_sized_once_by_the_display(int displayWidth, int displayHeight, int width, int height)
    {
        var host = (HeadlessHost)Runtime.Host;
        host.DisplayWidth = displayWidth;
        host.DisplayHeight = displayHeight;
        // This static flag survives from one case to the next, and while it is set the sizing is
        // skipped.
        ZelkResolutionManager.OnlyOnce = false;
        new SceneObject("Resolution").AddComponent<ZelkResolutionManager>();
        Frames(1);
        Assert.Equal((width, height), (Screen.Width, Screen.Height));
        Assert.False(ZelkEvents.isEffectsEnabled);

        // Later scenes do not change it again.
        host.SetResolution(800, 600, false);
        new SceneObject("Again").AddComponent<ZelkResolutionManager>();
        Frames(1);
        Assert.Equal((800, 600), (Screen.Width, Screen.Height));
    }
}
