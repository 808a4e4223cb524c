using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Scenes;

public class CachedComponentTests
{
    [Fact]
    public void AnswersAsGetComponentDoesThroughDestroysNewObjectsAndLateAdditions()
    {
        SceneObject a = null!, b = null!;
        using var game = new TestGame(canvas =>
        {
            a = new SceneObject("A", canvas);
            b = new SceneObject("B", canvas);
        });
        var cache = new CachedComponent<Button>();

        // Nothing there yet; a miss is not kept, so one added later is found.
        Assert.Null(cache.Of(a));
        var first = a.AddComponent<Button>();
        var second = a.AddComponent<Button>();
        Assert.Same(first, cache.Of(a));

        // Another object gets its own answer, and coming back finds the first one's again.
        var onB = b.AddComponent<Button>();
        Assert.Same(onB, cache.Of(b));
        Assert.Same(first, cache.Of(a));

        // The kept one destroyed: the next of its type takes over, as GetComponent says.
        SceneObject.Destroy(first);
        game.Frames(1);
        Assert.Same(a.GetComponent<Button>(), cache.Of(a));
        Assert.Same(second, cache.Of(a));

        SceneObject.Destroy(second);
        game.Frames(1);
        Assert.Null(cache.Of(a));
        Assert.Null(cache.Of(null));
    }
}
