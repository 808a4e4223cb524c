/*
 * Checks how CharacterChanger dresses a figure, by copying the pictures of one look into the image
 * slots of the figure. Most tests build a bare changer whose slots are filled by reflection, and
 * use looks whose sprites are named after their fields, so a slot's sprite name tells which look
 * and picture it got. Table holds the expected pairing. Real looks are used to check the pictures
 * shared between slots, and a cloned figure to check that it owns its images.
 */
using System.Reflection;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;

namespace ScoopShop.Tests.Customers;

public sealed class CharacterChangerTests
{
    // Which picture of a look each of the figure's slots wears.
    private static readonly (string slot, string picture)[] Table =
    {
        ("head", "head"), ("body", "body"), ("neck", "neck"),
        ("upperArmLeft", "upperArm"), ("upperArmRight", "upperArm"), ("lowerArmLeft", "lowerArm"), ("lowerArmRight", "lowerArm"),
        ("handLeft", "fist1"), ("handLeft2", "fist2"), ("handRight", "fist1"), ("handRight2", "fist2"),
        ("legRight", "leg"), ("legLeft", "leg"),
        ("EyeRightWhiteNormal", "eyeWhiteNormal"), ("EyeBallRightNormal", "eyeBall"), ("EyeRightOutlineNormal", "eyeOutlineNormal"),
        ("EyeClosedRight1Normal", "eyeLidOpen"), ("EyeClosedRight2Normal", "eyeLidClosed"),
        ("EyeRightWhiteMad", "eyeWhiteMad"), ("EyeBallRightMad", "eyeBall"), ("EyeRightOutlineMad", "eyeOutlineMad"),
        ("EyeBrowRightMad", "eyeBrown"), ("EyeBagRightMad", "eyeBag"),
        ("EyeLeftWhiteNormal", "eyeWhiteNormal"), ("EyeBallLeftNormal", "eyeBall"), ("EyeLeftOutlineNormal", "eyeOutlineNormal"),
        ("EyeClosedLeft1Normal", "eyeLidOpen"), ("EyeClosedLeft2Normal", "eyeLidClosed"),
        ("EyeLeftWhiteMad", "eyeWhiteMad"), ("EyeBallLeftMad", "eyeBall"), ("EyeLeftOutlineMad", "eyeOutlineMad"),
        ("EyeBrowLeftMad", "eyeBrown"), ("EyeBagLeftMad", "eyeBag"),
        ("mouthSad", "mouthSad"), ("mouthNormal", "mouthNormal"), ("mouthMad", "mouthMad"), ("mouthHappy", "mouthHappy"),
        ("nose", "nose"), ("shadowBig", "whiteCircle"), ("shadowSmallLeft", "whiteCircle"), ("shadowSmallRight", "whiteCircle"),
        ("downAccessory", "downAccessory"), ("upAccessory", "upAccessory"),
    };

    /// <summary>
    /// Reflection lets the tests cover a newly added slot or picture without naming it; the count
    /// test then fails until Table is brought up to date.
    /// </summary>
    private static readonly FieldInfo[] SlotFields = typeof(CharacterSprites).GetFields();
    private static readonly FieldInfo[] PictureFields = typeof(CharacterStruct).GetFields();

    /// <summary>A look whose every picture is its own sprite, named prefix + the picture's field name.</summary>
    private static CharacterStruct NamedLook(string prefix)
    {
        // Held as object so that SetValue writes into one boxed instance. A variable of the struct
        // type would be boxed anew at each call, and the pictures set would be lost.
        object look = new CharacterStruct();
        foreach (var f in PictureFields) f.SetValue(look, new Sprite(new Texture(1, 1), prefix + f.Name));
        return (CharacterStruct)look;
    }

    /// <summary>
    /// Gives each slot a bare Image belonging to no scene object, which is enough to receive a
    /// sprite. The caller must still set ListOfCharacters before changing the look.
    /// </summary>
    private static CharacterChanger ChangerWithSlots()
    {
        var slots = new CharacterSprites();
        foreach (var f in SlotFields) f.SetValue(slots, new Image());
        return new CharacterChanger { CharacterReferences = slots };
    }

    /// <summary>
    /// Finds a slot by its field name; a misspelt name or an empty slot ends in a null reference,
    /// not in a failed assertion.
    /// </summary>
    private static Image Slot(CharacterChanger changer, string name) =>
        (Image)typeof(CharacterSprites).GetField(name)!.GetValue(changer.CharacterReferences)!;

    [Fact]
    public void A_look_has_25_pictures_and_a_figure_43_slots()
    {
        Assert.Equal(25, PictureFields.Length);
        Assert.Equal(43, SlotFields.Length);
        // Compares names in order as well as content, so Table must list the slots in the order in
        // which reflection returns the fields.
        Assert.Equal(Table.Select(t => t.slot), SlotFields.Select(f => f.Name));
    }

    [Fact]
    public void Every_slot_wears_the_picture_the_table_gives_it()
    {
        var changer = ChangerWithSlots();
        changer.ListOfCharacters = new[] { NamedLook("a."), NamedLook("b.") };

        // Picks the second look, so that a changer which ignored the index and took the first
        // would show names starting with "a.".
        changer.ChangeCharacter(1);

        foreach (var (slot, picture) in Table)
            Assert.True("b." + picture == Slot(changer, slot).SpriteName, $"{slot} shows {Slot(changer, slot).SpriteName}, not b.{picture}");
    }

    [Fact]
    public void Switching_looks_leaves_nothing_of_the_last_one()
    {
        var changer = ChangerWithSlots();
        changer.ListOfCharacters = new[] { NamedLook("first."), NamedLook("second.") };
        changer.ChangeCharacter(0);

        changer.ChangeCharacter(1);

        // Goes through the fields and not through Table, so a slot that ChangeCharacter forgets is
        // caught by its leftover "first." name.
        foreach (var f in SlotFields)
        {
            var name = ((Image)f.GetValue(changer.CharacterReferences)!).SpriteName;
            Assert.StartsWith("second.", name);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(15)]
    [InlineData(20)]
    public void Shared_pictures_go_to_the_paired_slots_of_a_real_look(int look)
    {
        var changer = ChangerWithSlots();
        changer.ListOfCharacters = FigureStage.Looks;
        var expected = FigureStage.Looks[look];

        changer.ChangeCharacter(look);

        var s = changer.CharacterReferences;
        // Same compares the sprite objects themselves: both arms must share one picture, and an
        // equal copy would fail.
        Assert.Same(expected.upperArm, s.upperArmLeft!.sprite);
        Assert.Same(s.upperArmLeft.sprite, s.upperArmRight!.sprite);
        Assert.Same(expected.fist1, s.handLeft!.sprite);
        Assert.Same(expected.fist1, s.handRight!.sprite);
        Assert.Same(expected.fist2, s.handLeft2!.sprite);
        Assert.Same(expected.fist2, s.handRight2!.sprite);
        // Guards the checks above: if the closed and open fists were one sprite, swapping the two
        // slots would go unnoticed.
        Assert.NotSame(s.handLeft.sprite, s.handLeft2.sprite);
        foreach (var shadow in new[] { s.shadowBig, s.shadowSmallLeft, s.shadowSmallRight })
            Assert.Same(expected.whiteCircle, shadow!.sprite);
        // Anger changes the eye's shape, never the eyes themselves.
        Assert.Same(s.EyeBallLeftNormal!.sprite, s.EyeBallLeftMad!.sprite);
        Assert.Same(s.EyeBallRightNormal!.sprite, s.EyeBallRightMad!.sprite);
        Assert.Same(expected.eyeBall, s.EyeBallRightMad.sprite);
    }

    [Fact]
    public void A_figure_slot_left_unwired_is_skipped_not_a_crash()
    {
        var changer = ChangerWithSlots();
        // Only the nose is taken away, so the call has to pass over a null slot and still dress
        // the head.
        changer.CharacterReferences.nose = null;
        changer.ListOfCharacters = new[] { NamedLook("x.") };

        changer.ChangeCharacter(0);

        Assert.Equal("x.head", changer.CharacterReferences.head!.SpriteName);
    }
}

/// <summary>
/// A clone must have its references pointed at its own images. If they still led to the source
/// figure, dressing the copy would change the customer it was cloned from.
/// </summary>
public class CustomerCloneTests
{
    [Fact]
    public void A_cloned_figure_dresses_its_own_images()
    {
        using var game = new ScoopShop.Tests.Support.GameHost();
        var scene = game.Runtime.ActiveScene!;
        var stage = scene.CreateRoot("Stage");
        var figure = ScoopShop.Content.Scenes.CustomerFigureBuilder.Build(stage, ScoopShop.Content.GameContent.Shared, look: 0);
        var copy = ScoopShop.Engine.Scenes.SceneObject.Instantiate(figure, stage);
        var changer = copy.GetComponent<ScoopShop.Game.Level.CharacterChanger>()!;
        // Only the copy changes, from look 0 to look 7, so the two heads checked below must end up
        // with different looks.
        changer.ChangeCharacter(7);
        var original = figure.GetComponent<ScoopShop.Game.Level.CharacterChanger>()!;
        Assert.NotSame(original.CharacterReferences.head, changer.CharacterReferences.head);
        // The source must still wear look 0, which shows that the copy's change did not reach it.
        Assert.Equal(original.ListOfCharacters[0].head, original.CharacterReferences.head!.sprite);
        Assert.Equal(changer.ListOfCharacters[7].head, changer.CharacterReferences.head!.sprite);
    }
}
