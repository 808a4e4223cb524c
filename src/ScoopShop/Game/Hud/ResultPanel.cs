using ScoopShop.Audio;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Hud;

/// <summary>The championship podium: the player at a random place between two invented rival chefs.</summary>
public sealed class ResultPanel : Component
{
    public const string PlayerName = "You";
    private const int PoolSize = 10;
    // Only the first three pictures of each place are rival ice creams.
    private const int RivalChoices = 3;

    public int position;
    /// <summary>Rival chef names; entries 0–9 and 10–19 are two separate pools.</summary>
    public string[] randomNames = new string[20];
    /// <summary>Name labels of places 1, 2 and 3.</summary>
    public Text?[] chefNames = new Text?[3];
    public SceneObject?[] position1Items = Array.Empty<SceneObject?>();
    public SceneObject?[] position2Items = Array.Empty<SceneObject?>();
    public SceneObject?[] position3Items = Array.Empty<SceneObject?>();
    /// <summary>Holders of the player's own build on places 1, 2 and 3.</summary>
    public SceneObject?[] orderParent = new SceneObject?[3];

    protected override void Start()
    {
        SoundManager.Instance.PlayLevelCompleteSound();
        var random = Runtime.Random;
        position = random.Range(1, 4);
        // Places of the player, the first pool's rival and the second pool's rival.
        var (firstRival, secondRival) = position switch
        {
            1 => (2, 3),
            2 => (3, 1),
            _ => (1, 2),
        };
        SetName(position, PlayerName);
        SetName(firstRival, DrawName(0));
        SetName(secondRival, DrawName(PoolSize));
        // The rivals' ice creams, in the order the podium draws them.
        switch (position)
        {
            case 1:
                ShowRivalItem(position3Items);
                ShowRivalItem(position2Items);
                GameManager.Instance.Trophy_1 += 1;
                break;
            case 2:
                ShowRivalItem(position1Items);
                ShowRivalItem(position3Items);
                break;
            default:
                ShowRivalItem(position1Items);
                ShowRivalItem(position2Items);
                break;
        }
        if (position - 1 < orderParent.Length) orderParent[position - 1]?.SetActive(true);
    }

    private string DrawName(int poolStart)
    {
        int index = Runtime.Random.Range(poolStart, poolStart + PoolSize);
        if (index < randomNames.Length && randomNames[index] is { } name) return name;
        Runtime.Log.Error($"The podium has no rival name at entry {index}");
        return "";
    }

    private void SetName(int place, string name)
    {
        var label = place - 1 < chefNames.Length ? chefNames[place - 1] : null;
        if (label != null) label.text = name;
    }

    private void ShowRivalItem(SceneObject?[] items)
    {
        int choices = Math.Min(RivalChoices, items.Length);
        if (choices == 0) return;
        items[Runtime.Random.Range(0, choices)]?.SetActive(true);
    }
}
