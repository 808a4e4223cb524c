/*
 * Acts on the scene around its owner when an animation reaches an event: it loads scenes, hides or
 * destroys ancestors of the owner, starts the leaderboard animation and switches buttons off. The
 * handlers share no state and need no order, since each looks up its targets when called. Scene
 * objects that are absent are skipped, and only the leaderboard handler logs it.
 */
using System.Collections;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Menus;

/// <summary>Receives animation events by name: scene changes and locking the counter at time-up.</summary>
public sealed class AnimEvents : Component
{
    protected override void Start() => StartRoutine(nameof(StartingPopUp), StartingPopUp());

    public IEnumerator StartingPopUp()
    {
        Runtime.Log.Debug("PROVERA StartingPopUp " + Owner.Name);
        yield break;
    }

    public void LoadGamePlayScene() => Runtime.Scenes.Load("LoadingGamePlayScene");

    public void LoadMainScene() => Runtime.Scenes.Load("MainScene");

    /// <summary>
    /// Hides the owner's grandparent, so moving the owner to another depth changes what disappears.
    /// </summary>
    public void TurnOfLoading() => Owner.Parent?.Parent?.SetActive(false);

    public void ChampionshipLeaderboard()
    {
        var board = SceneLookup.Find(Runtime, "Canvas/PopUps")?.Find("ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard");
        var animator = board?.GetComponent<Animator>();
        // A missing canvas, path or component all end as null here, so one check covers the whole
        // lookup.
        if (animator == null)
        {
            Runtime.Log.Error("ChampionshipLeaderboard: no leaderboard animator in this scene");
            return;
        }
        animator.Play("ChampionshipLeaderBoardArriving");
    }

    public void TimeUpDisableInteraction()
    {
        DisableFirstChildButtons("IngredientsHolder", 14);
        DisableFirstChildButtons("SideFoodsHolder", 4);
        DisableButton(SceneLookup.Find(Runtime, "AddTimeImage"));
        DisableButton(SceneLookup.Find(Runtime, "StopTimeImage"));
    }

    /// <summary>
    /// The button sits on each slot's first child, not on the slot itself. The count is only an
    /// upper limit: 14 with ten slots visits ten.
    /// </summary>
    private void DisableFirstChildButtons(string holderName, int count)
    {
        var holder = SceneLookup.Find(Runtime, holderName);
        if (holder == null) return;
        for (int i = 0; i < count && i < holder.ChildCount; i++)
        {
            var child = holder.GetChild(i);
            if (child.ChildCount > 0) DisableButton(child.GetChild(0));
        }
    }

    private static void DisableButton(SceneObject? o)
    {
        var b = o?.GetComponent<Button>();
        if (b != null) b.interactable = false;
    }

    public void CleanTipsAnimEvent()
    {
        if (Owner.Parent != null) SceneObject.Destroy(Owner.Parent);
    }

    public void LoadAdequateScene() { }
    public void StartWorldChooser() { }
    public void AddTips() { }
    public void WinSparkles() { }
    public void CustomerArrivalSound() { }
    public void StartTipsDeparting() { }
}
