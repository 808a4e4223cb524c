namespace ScoopShop.Game.Level;

/// <summary>
/// What a level's orders may ask for: how many containers (cup, cone, glass, second cone, in that
/// order), scoops, flavours and lolly buttons, how many lollies an order can carry
/// (<see cref="numberOfIcecreams"/> is one more than the most lollies on an order), and which
/// toppings exist. Order generation adjusts these in memory at level start, so each load of the
/// gameplay scene takes a fresh <see cref="Clone"/>.
/// </summary>
public sealed class LevelConfig
{
    public int coneNumber;
    public int scoopsNumber;
    public int flavorNumber;
    public int lollyNumber;
    public int numberOfIcecreams;
    public bool isCreamLevel;
    public bool isSyrupLevel;
    public bool isSprinkleLevel;
    public bool isWaferLevel;

    // Every field is a value, so a shallow copy is a full copy.
    public LevelConfig Clone() => (LevelConfig)MemberwiseClone();
}
