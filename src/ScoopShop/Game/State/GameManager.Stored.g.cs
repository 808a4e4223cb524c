// Written by tools/StoredValues from StoredValues.txt beside this file. Change the table and run
// `dotnet run --project tools/StoredValues` rather than editing this file.

namespace ScoopShop.Game.State;

public sealed partial class GameManager
{
    // Preference keys: the saved format of the game.
    public const string Coins_Achieved = "Coins_Achieved";
    public const string Level_Unlocked = "Level_Unlocked";
    public const string OncePlayed = "OncePlayed";
    public const string isRated = "isRated";
    public const string Trophy1 = "Trophy1";
    public const string Trophy2 = "Trophy2";
    public const string Level2_Item = "Level2_Item";
    public const string Level4_Item = "Level4_Item";
    public const string Level6_Item = "Level6_Item";
    public const string Level9_Item = "Level9_Item";
    public const string Level12_Item = "Level12_Item";
    public const string Level17_Item = "Level17_Item";
    public const string Level22_Item = "Level22_Item";
    public const string Level27_Item = "Level27_Item";
    public const string Level33_Item = "Level33_Item";
    public const string Level40_Item = "Level40_Item";
    public const string Level47_Item = "Level47_Item";
    public const string Level55_Item = "Level55_Item";
    public const string Level63_Item = "Level63_Item";
    public const string Level72_Item = "Level72_Item";
    public const string Level81_Item = "Level81_Item";
    public const string Level90_Item = "Level90_Item";
    public const string Stars_Level1 = "Stars_Level1";
    public const string Stars_Level2 = "Stars_Level2";
    public const string Stars_Level3 = "Stars_Level3";
    public const string Stars_Level4 = "Stars_Level4";
    public const string Stars_Level5 = "Stars_Level5";
    public const string Stars_Level6 = "Stars_Level6";
    public const string Stars_Level7 = "Stars_Level7";
    public const string Stars_Level8 = "Stars_Level8";
    public const string Stars_Level9 = "Stars_Level9";
    public const string Stars_Level10 = "Stars_Level10";
    public const string Stars_Level11 = "Stars_Level11";
    public const string Stars_Level12 = "Stars_Level12";
    public const string Stars_Level13 = "Stars_Level13";
    public const string Stars_Level14 = "Stars_Level14";
    public const string Stars_Level15 = "Stars_Level15";
    public const string Stars_Level16 = "Stars_Level16";
    public const string Stars_Level17 = "Stars_Level17";
    public const string Stars_Level18 = "Stars_Level18";
    public const string Stars_Level19 = "Stars_Level19";
    public const string Stars_Level20 = "Stars_Level20";
    public const string Stars_Level21 = "Stars_Level21";
    public const string Stars_Level22 = "Stars_Level22";
    public const string Stars_Level23 = "Stars_Level23";
    public const string Stars_Level24 = "Stars_Level24";
    public const string Stars_Level25 = "Stars_Level25";
    public const string Stars_Level26 = "Stars_Level26";
    public const string Stars_Level27 = "Stars_Level27";
    public const string Stars_Level28 = "Stars_Level28";
    public const string Stars_Level29 = "Stars_Level29";
    public const string Stars_Level30 = "Stars_Level30";
    public const string Stars_Level31 = "Stars_Level31";
    public const string Stars_Level32 = "Stars_Level32";
    public const string Stars_Level33 = "Stars_Level33";
    public const string Stars_Level34 = "Stars_Level34";
    public const string Stars_Level35 = "Stars_Level35";
    public const string Stars_Level36 = "Stars_Level36";
    public const string Stars_Level37 = "Stars_Level37";
    public const string Stars_Level38 = "Stars_Level38";
    public const string Stars_Level39 = "Stars_Level39";
    public const string Stars_Level40 = "Stars_Level40";
    public const string Stars_Level41 = "Stars_Level41";
    public const string Stars_Level42 = "Stars_Level42";
    public const string Stars_Level43 = "Stars_Level43";
    public const string Stars_Level44 = "Stars_Level44";
    public const string Stars_Level45 = "Stars_Level45";
    public const string Stars_Level46 = "Stars_Level46";
    public const string Stars_Level47 = "Stars_Level47";
    public const string Stars_Level48 = "Stars_Level48";
    public const string Stars_Level49 = "Stars_Level49";
    public const string Stars_Level50 = "Stars_Level50";
    public const string Stars_Level51 = "Stars_Level51";
    public const string Stars_Level52 = "Stars_Level52";
    public const string Stars_Level53 = "Stars_Level53";
    public const string Stars_Level54 = "Stars_Level54";
    public const string Stars_Level55 = "Stars_Level55";
    public const string Stars_Level56 = "Stars_Level56";
    public const string Stars_Level57 = "Stars_Level57";
    public const string Stars_Level58 = "Stars_Level58";
    public const string Stars_Level59 = "Stars_Level59";
    public const string Stars_Level60 = "Stars_Level60";
    public const string Stars_Level61 = "Stars_Level61";
    public const string Stars_Level62 = "Stars_Level62";
    public const string Stars_Level63 = "Stars_Level63";
    public const string Stars_Level64 = "Stars_Level64";
    public const string Stars_Level65 = "Stars_Level65";
    public const string Stars_Level66 = "Stars_Level66";
    public const string Stars_Level67 = "Stars_Level67";
    public const string Stars_Level68 = "Stars_Level68";
    public const string Stars_Level69 = "Stars_Level69";
    public const string Stars_Level70 = "Stars_Level70";
    public const string Stars_Level71 = "Stars_Level71";
    public const string Stars_Level72 = "Stars_Level72";
    public const string Stars_Level73 = "Stars_Level73";
    public const string Stars_Level74 = "Stars_Level74";
    public const string Stars_Level75 = "Stars_Level75";
    public const string Stars_Level76 = "Stars_Level76";
    public const string Stars_Level77 = "Stars_Level77";
    public const string Stars_Level78 = "Stars_Level78";
    public const string Stars_Level79 = "Stars_Level79";
    public const string Stars_Level80 = "Stars_Level80";
    public const string Stars_Level81 = "Stars_Level81";
    public const string Stars_Level82 = "Stars_Level82";
    public const string Stars_Level83 = "Stars_Level83";
    public const string Stars_Level84 = "Stars_Level84";
    public const string Stars_Level85 = "Stars_Level85";
    public const string Stars_Level86 = "Stars_Level86";
    public const string Stars_Level87 = "Stars_Level87";
    public const string Stars_Level88 = "Stars_Level88";
    public const string Stars_Level89 = "Stars_Level89";
    public const string Stars_Level90 = "Stars_Level90";
    public const string Stars_Level91 = "Stars_Level91";
    public const string Stars_Level92 = "Stars_Level92";
    public const string Stars_Level93 = "Stars_Level93";
    public const string Stars_Level94 = "Stars_Level94";
    public const string Stars_Level95 = "Stars_Level95";
    public const string Stars_Level96 = "Stars_Level96";
    public const string Stars_Level97 = "Stars_Level97";
    public const string Stars_Level98 = "Stars_Level98";
    public const string Stars_Level99 = "Stars_Level99";
    public const string ChampionshipPlayed = "ChampionshipPlayed";
    public const string privacy = "privacy";
    public const string rateus = "rateus";
    public const string AppRate = "AppRate";
    public const string ratePopupCount = "ratePopupCount";
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string StartDate = "StartDate";

    public int Coins
    {
        get => ReadInt(Coins_Achieved, 0);
        set => WriteInt(Coins_Achieved, value);
    }

    public int LevelUnlocked
    {
        get => ReadInt(Level_Unlocked, 1);
        set => WriteInt(Level_Unlocked, value);
    }

    public bool isOnce
    {
        get => ReadFlag(OncePlayed);
        set => WriteFlag(OncePlayed, value);
    }

    public bool isGameRated
    {
        get => ReadFlag(isRated);
        set => WriteFlag(isRated, value);
    }

    public int Trophy_1
    {
        get => ReadInt(Trophy1, 0);
        set => WriteInt(Trophy1, value);
    }

    public int Trophy_2
    {
        get => ReadInt(Trophy2, 0);
        set => WriteInt(Trophy2, value);
    }

    public bool Level2Item
    {
        get => ReadFlag(Level2_Item);
        set => WriteFlag(Level2_Item, value);
    }

    public bool Level4Item
    {
        get => ReadFlag(Level4_Item);
        set => WriteFlag(Level4_Item, value);
    }

    public bool Level6Item
    {
        get => ReadFlag(Level6_Item);
        set => WriteFlag(Level6_Item, value);
    }

    public bool Level9Item
    {
        get => ReadFlag(Level9_Item);
        set => WriteFlag(Level9_Item, value);
    }

    public bool Level12Item
    {
        get => ReadFlag(Level12_Item);
        set => WriteFlag(Level12_Item, value);
    }

    public bool Level17Item
    {
        get => ReadFlag(Level17_Item);
        set => WriteFlag(Level17_Item, value);
    }

    public bool Level22Item
    {
        get => ReadFlag(Level22_Item);
        set => WriteFlag(Level22_Item, value);
    }

    public bool Level27Item
    {
        get => ReadFlag(Level27_Item);
        set => WriteFlag(Level27_Item, value);
    }

    public bool Level33Item
    {
        get => ReadFlag(Level33_Item);
        set => WriteFlag(Level33_Item, value);
    }

    public bool Level40Item
    {
        get => ReadFlag(Level40_Item);
        set => WriteFlag(Level40_Item, value);
    }

    public bool Level47Item
    {
        get => ReadFlag(Level47_Item);
        set => WriteFlag(Level47_Item, value);
    }

    public bool Level55Item
    {
        get => ReadFlag(Level55_Item);
        set => WriteFlag(Level55_Item, value);
    }

    public bool Level63Item
    {
        get => ReadFlag(Level63_Item);
        set => WriteFlag(Level63_Item, value);
    }

    public bool Level72Item
    {
        get => ReadFlag(Level72_Item);
        set => WriteFlag(Level72_Item, value);
    }

    public bool Level81Item
    {
        get => ReadFlag(Level81_Item);
        set => WriteFlag(Level81_Item, value);
    }

    public bool Level90Item
    {
        get => ReadFlag(Level90_Item);
        set => WriteFlag(Level90_Item, value);
    }

    public int LevelStars1
    {
        get => ReadInt(Stars_Level1, 0);
        set => WriteInt(Stars_Level1, value);
    }

    public int LevelStars2
    {
        get => ReadInt(Stars_Level2, 0);
        set => WriteInt(Stars_Level2, value);
    }

    public int LevelStars3
    {
        get => ReadInt(Stars_Level3, 0);
        set => WriteInt(Stars_Level3, value);
    }

    public int LevelStars4
    {
        get => ReadInt(Stars_Level4, 0);
        set => WriteInt(Stars_Level4, value);
    }

    public int LevelStars5
    {
        get => ReadInt(Stars_Level5, 0);
        set => WriteInt(Stars_Level5, value);
    }

    public int LevelStars6
    {
        get => ReadInt(Stars_Level6, 0);
        set => WriteInt(Stars_Level6, value);
    }

    public int LevelStars7
    {
        get => ReadInt(Stars_Level7, 0);
        set => WriteInt(Stars_Level7, value);
    }

    public int LevelStars8
    {
        get => ReadInt(Stars_Level8, 0);
        set => WriteInt(Stars_Level8, value);
    }

    public int LevelStars9
    {
        get => ReadInt(Stars_Level9, 0);
        set => WriteInt(Stars_Level9, value);
    }

    public int LevelStars10
    {
        get => ReadInt(Stars_Level10, 0);
        set => WriteInt(Stars_Level10, value);
    }

    public int LevelStars11
    {
        get => ReadInt(Stars_Level11, 0);
        set => WriteInt(Stars_Level11, value);
    }

    public int LevelStars12
    {
        get => ReadInt(Stars_Level12, 0);
        set => WriteInt(Stars_Level12, value);
    }

    public int LevelStars13
    {
        get => ReadInt(Stars_Level13, 0);
        set => WriteInt(Stars_Level13, value);
    }

    public int LevelStars14
    {
        get => ReadInt(Stars_Level14, 0);
        set => WriteInt(Stars_Level14, value);
    }

    public int LevelStars15
    {
        get => ReadInt(Stars_Level15, 0);
        set => WriteInt(Stars_Level15, value);
    }

    public int LevelStars16
    {
        get => ReadInt(Stars_Level16, 0);
        set => WriteInt(Stars_Level16, value);
    }

    public int LevelStars17
    {
        get => ReadInt(Stars_Level17, 0);
        set => WriteInt(Stars_Level17, value);
    }

    public int LevelStars18
    {
        get => ReadInt(Stars_Level18, 0);
        set => WriteInt(Stars_Level18, value);
    }

    public int LevelStars19
    {
        get => ReadInt(Stars_Level19, 0);
        set => WriteInt(Stars_Level19, value);
    }

    public int LevelStars20
    {
        get => ReadInt(Stars_Level20, 0);
        set => WriteInt(Stars_Level20, value);
    }

    public int LevelStars21
    {
        get => ReadInt(Stars_Level21, 0);
        set => WriteInt(Stars_Level21, value);
    }

    public int LevelStars22
    {
        get => ReadInt(Stars_Level22, 0);
        set => WriteInt(Stars_Level22, value);
    }

    public int LevelStars23
    {
        get => ReadInt(Stars_Level23, 0);
        set => WriteInt(Stars_Level23, value);
    }

    public int LevelStars24
    {
        get => ReadInt(Stars_Level24, 0);
        set => WriteInt(Stars_Level24, value);
    }

    public int LevelStars25
    {
        get => ReadInt(Stars_Level25, 0);
        set => WriteInt(Stars_Level25, value);
    }

    public int LevelStars26
    {
        get => ReadInt(Stars_Level26, 0);
        set => WriteInt(Stars_Level26, value);
    }

    public int LevelStars27
    {
        get => ReadInt(Stars_Level27, 0);
        set => WriteInt(Stars_Level27, value);
    }

    public int LevelStars28
    {
        get => ReadInt(Stars_Level28, 0);
        set => WriteInt(Stars_Level28, value);
    }

    public int LevelStars29
    {
        get => ReadInt(Stars_Level29, 0);
        set => WriteInt(Stars_Level29, value);
    }

    public int LevelStars30
    {
        get => ReadInt(Stars_Level30, 0);
        set => WriteInt(Stars_Level30, value);
    }

    public int LevelStars31
    {
        get => ReadInt(Stars_Level31, 0);
        set => WriteInt(Stars_Level31, value);
    }

    public int LevelStars32
    {
        get => ReadInt(Stars_Level32, 0);
        set => WriteInt(Stars_Level32, value);
    }

    public int LevelStars33
    {
        get => ReadInt(Stars_Level33, 0);
        set => WriteInt(Stars_Level33, value);
    }

    public int LevelStars34
    {
        get => ReadInt(Stars_Level34, 0);
        set => WriteInt(Stars_Level34, value);
    }

    public int LevelStars35
    {
        get => ReadInt(Stars_Level35, 0);
        set => WriteInt(Stars_Level35, value);
    }

    public int LevelStars36
    {
        get => ReadInt(Stars_Level36, 0);
        set => WriteInt(Stars_Level36, value);
    }

    public int LevelStars37
    {
        get => ReadInt(Stars_Level37, 0);
        set => WriteInt(Stars_Level37, value);
    }

    public int LevelStars38
    {
        get => ReadInt(Stars_Level38, 0);
        set => WriteInt(Stars_Level38, value);
    }

    public int LevelStars39
    {
        get => ReadInt(Stars_Level39, 0);
        set => WriteInt(Stars_Level39, value);
    }

    public int LevelStars40
    {
        get => ReadInt(Stars_Level40, 0);
        set => WriteInt(Stars_Level40, value);
    }

    public int LevelStars41
    {
        get => ReadInt(Stars_Level41, 0);
        set => WriteInt(Stars_Level41, value);
    }

    public int LevelStars42
    {
        get => ReadInt(Stars_Level42, 0);
        set => WriteInt(Stars_Level42, value);
    }

    public int LevelStars43
    {
        get => ReadInt(Stars_Level43, 0);
        set => WriteInt(Stars_Level43, value);
    }

    public int LevelStars44
    {
        get => ReadInt(Stars_Level44, 0);
        set => WriteInt(Stars_Level44, value);
    }

    public int LevelStars45
    {
        get => ReadInt(Stars_Level45, 0);
        set => WriteInt(Stars_Level45, value);
    }

    public int LevelStars46
    {
        get => ReadInt(Stars_Level46, 0);
        set => WriteInt(Stars_Level46, value);
    }

    public int LevelStars47
    {
        get => ReadInt(Stars_Level47, 0);
        set => WriteInt(Stars_Level47, value);
    }

    public int LevelStars48
    {
        get => ReadInt(Stars_Level48, 0);
        set => WriteInt(Stars_Level48, value);
    }

    public int LevelStars49
    {
        get => ReadInt(Stars_Level49, 0);
        set => WriteInt(Stars_Level49, value);
    }

    public int LevelStars50
    {
        get => ReadInt(Stars_Level50, 0);
        set => WriteInt(Stars_Level50, value);
    }

    public int LevelStars51
    {
        get => ReadInt(Stars_Level51, 0);
        set => WriteInt(Stars_Level51, value);
    }

    public int LevelStars52
    {
        get => ReadInt(Stars_Level52, 0);
        set => WriteInt(Stars_Level52, value);
    }

    public int LevelStars53
    {
        get => ReadInt(Stars_Level53, 0);
        set => WriteInt(Stars_Level53, value);
    }

    public int LevelStars54
    {
        get => ReadInt(Stars_Level54, 0);
        set => WriteInt(Stars_Level54, value);
    }

    public int LevelStars55
    {
        get => ReadInt(Stars_Level55, 0);
        set => WriteInt(Stars_Level55, value);
    }

    public int LevelStars56
    {
        get => ReadInt(Stars_Level56, 0);
        set => WriteInt(Stars_Level56, value);
    }

    public int LevelStars57
    {
        get => ReadInt(Stars_Level57, 0);
        set => WriteInt(Stars_Level57, value);
    }

    public int LevelStars58
    {
        get => ReadInt(Stars_Level58, 0);
        set => WriteInt(Stars_Level58, value);
    }

    public int LevelStars59
    {
        get => ReadInt(Stars_Level59, 0);
        set => WriteInt(Stars_Level59, value);
    }

    public int LevelStars60
    {
        get => ReadInt(Stars_Level60, 0);
        set => WriteInt(Stars_Level60, value);
    }

    public int LevelStars61
    {
        get => ReadInt(Stars_Level61, 0);
        set => WriteInt(Stars_Level61, value);
    }

    public int LevelStars62
    {
        get => ReadInt(Stars_Level62, 0);
        set => WriteInt(Stars_Level62, value);
    }

    public int LevelStars63
    {
        get => ReadInt(Stars_Level63, 0);
        set => WriteInt(Stars_Level63, value);
    }

    public int LevelStars64
    {
        get => ReadInt(Stars_Level64, 0);
        set => WriteInt(Stars_Level64, value);
    }

    public int LevelStars65
    {
        get => ReadInt(Stars_Level65, 0);
        set => WriteInt(Stars_Level65, value);
    }

    public int LevelStars66
    {
        get => ReadInt(Stars_Level66, 0);
        set => WriteInt(Stars_Level66, value);
    }

    public int LevelStars67
    {
        get => ReadInt(Stars_Level67, 0);
        set => WriteInt(Stars_Level67, value);
    }

    public int LevelStars68
    {
        get => ReadInt(Stars_Level68, 0);
        set => WriteInt(Stars_Level68, value);
    }

    public int LevelStars69
    {
        get => ReadInt(Stars_Level69, 0);
        set => WriteInt(Stars_Level69, value);
    }

    public int LevelStars70
    {
        get => ReadInt(Stars_Level70, 0);
        set => WriteInt(Stars_Level70, value);
    }

    public int LevelStars71
    {
        get => ReadInt(Stars_Level71, 0);
        set => WriteInt(Stars_Level71, value);
    }

    public int LevelStars72
    {
        get => ReadInt(Stars_Level72, 0);
        set => WriteInt(Stars_Level72, value);
    }

    public int LevelStars73
    {
        get => ReadInt(Stars_Level73, 0);
        set => WriteInt(Stars_Level73, value);
    }

    public int LevelStars74
    {
        get => ReadInt(Stars_Level74, 0);
        set => WriteInt(Stars_Level74, value);
    }

    public int LevelStars75
    {
        get => ReadInt(Stars_Level75, 0);
        set => WriteInt(Stars_Level75, value);
    }

    public int LevelStars76
    {
        get => ReadInt(Stars_Level76, 0);
        set => WriteInt(Stars_Level76, value);
    }

    public int LevelStars77
    {
        get => ReadInt(Stars_Level77, 0);
        set => WriteInt(Stars_Level77, value);
    }

    public int LevelStars78
    {
        get => ReadInt(Stars_Level78, 0);
        set => WriteInt(Stars_Level78, value);
    }

    public int LevelStars79
    {
        get => ReadInt(Stars_Level79, 0);
        set => WriteInt(Stars_Level79, value);
    }

    public int LevelStars80
    {
        get => ReadInt(Stars_Level80, 0);
        set => WriteInt(Stars_Level80, value);
    }

    public int LevelStars81
    {
        get => ReadInt(Stars_Level81, 0);
        set => WriteInt(Stars_Level81, value);
    }

    public int LevelStars82
    {
        get => ReadInt(Stars_Level82, 0);
        set => WriteInt(Stars_Level82, value);
    }

    public int LevelStars83
    {
        get => ReadInt(Stars_Level83, 0);
        set => WriteInt(Stars_Level83, value);
    }

    public int LevelStars84
    {
        get => ReadInt(Stars_Level84, 0);
        set => WriteInt(Stars_Level84, value);
    }

    public int LevelStars85
    {
        get => ReadInt(Stars_Level85, 0);
        set => WriteInt(Stars_Level85, value);
    }

    public int LevelStars86
    {
        get => ReadInt(Stars_Level86, 0);
        set => WriteInt(Stars_Level86, value);
    }

    public int LevelStars87
    {
        get => ReadInt(Stars_Level87, 0);
        set => WriteInt(Stars_Level87, value);
    }

    public int LevelStars88
    {
        get => ReadInt(Stars_Level88, 0);
        set => WriteInt(Stars_Level88, value);
    }

    public int LevelStars89
    {
        get => ReadInt(Stars_Level89, 0);
        set => WriteInt(Stars_Level89, value);
    }

    public int LevelStars90
    {
        get => ReadInt(Stars_Level90, 0);
        set => WriteInt(Stars_Level90, value);
    }

    public int LevelStars91
    {
        get => ReadInt(Stars_Level91, 0);
        set => WriteInt(Stars_Level91, value);
    }

    public int LevelStars92
    {
        get => ReadInt(Stars_Level92, 0);
        set => WriteInt(Stars_Level92, value);
    }

    public int LevelStars93
    {
        get => ReadInt(Stars_Level93, 0);
        set => WriteInt(Stars_Level93, value);
    }

    public int LevelStars94
    {
        get => ReadInt(Stars_Level94, 0);
        set => WriteInt(Stars_Level94, value);
    }

    public int LevelStars95
    {
        get => ReadInt(Stars_Level95, 0);
        set => WriteInt(Stars_Level95, value);
    }

    public int LevelStars96
    {
        get => ReadInt(Stars_Level96, 0);
        set => WriteInt(Stars_Level96, value);
    }

    public int LevelStars97
    {
        get => ReadInt(Stars_Level97, 0);
        set => WriteInt(Stars_Level97, value);
    }

    public int LevelStars98
    {
        get => ReadInt(Stars_Level98, 0);
        set => WriteInt(Stars_Level98, value);
    }

    public int LevelStars99
    {
        get => ReadInt(Stars_Level99, 0);
        set => WriteInt(Stars_Level99, value);
    }

    /// <summary>The keys of Level2_Item and its kin, by level number.</summary>
    internal static readonly LevelKeyTable ItemKeys = new(
        (2, Level2_Item),
        (4, Level4_Item),
        (6, Level6_Item),
        (9, Level9_Item),
        (12, Level12_Item),
        (17, Level17_Item),
        (22, Level22_Item),
        (27, Level27_Item),
        (33, Level33_Item),
        (40, Level40_Item),
        (47, Level47_Item),
        (55, Level55_Item),
        (63, Level63_Item),
        (72, Level72_Item),
        (81, Level81_Item),
        (90, Level90_Item));

    /// <summary>The keys of Stars_Level1 and its kin, by level number.</summary>
    internal static readonly LevelKeyTable StarKeys = new(
        (1, Stars_Level1),
        (2, Stars_Level2),
        (3, Stars_Level3),
        (4, Stars_Level4),
        (5, Stars_Level5),
        (6, Stars_Level6),
        (7, Stars_Level7),
        (8, Stars_Level8),
        (9, Stars_Level9),
        (10, Stars_Level10),
        (11, Stars_Level11),
        (12, Stars_Level12),
        (13, Stars_Level13),
        (14, Stars_Level14),
        (15, Stars_Level15),
        (16, Stars_Level16),
        (17, Stars_Level17),
        (18, Stars_Level18),
        (19, Stars_Level19),
        (20, Stars_Level20),
        (21, Stars_Level21),
        (22, Stars_Level22),
        (23, Stars_Level23),
        (24, Stars_Level24),
        (25, Stars_Level25),
        (26, Stars_Level26),
        (27, Stars_Level27),
        (28, Stars_Level28),
        (29, Stars_Level29),
        (30, Stars_Level30),
        (31, Stars_Level31),
        (32, Stars_Level32),
        (33, Stars_Level33),
        (34, Stars_Level34),
        (35, Stars_Level35),
        (36, Stars_Level36),
        (37, Stars_Level37),
        (38, Stars_Level38),
        (39, Stars_Level39),
        (40, Stars_Level40),
        (41, Stars_Level41),
        (42, Stars_Level42),
        (43, Stars_Level43),
        (44, Stars_Level44),
        (45, Stars_Level45),
        (46, Stars_Level46),
        (47, Stars_Level47),
        (48, Stars_Level48),
        (49, Stars_Level49),
        (50, Stars_Level50),
        (51, Stars_Level51),
        (52, Stars_Level52),
        (53, Stars_Level53),
        (54, Stars_Level54),
        (55, Stars_Level55),
        (56, Stars_Level56),
        (57, Stars_Level57),
        (58, Stars_Level58),
        (59, Stars_Level59),
        (60, Stars_Level60),
        (61, Stars_Level61),
        (62, Stars_Level62),
        (63, Stars_Level63),
        (64, Stars_Level64),
        (65, Stars_Level65),
        (66, Stars_Level66),
        (67, Stars_Level67),
        (68, Stars_Level68),
        (69, Stars_Level69),
        (70, Stars_Level70),
        (71, Stars_Level71),
        (72, Stars_Level72),
        (73, Stars_Level73),
        (74, Stars_Level74),
        (75, Stars_Level75),
        (76, Stars_Level76),
        (77, Stars_Level77),
        (78, Stars_Level78),
        (79, Stars_Level79),
        (80, Stars_Level80),
        (81, Stars_Level81),
        (82, Stars_Level82),
        (83, Stars_Level83),
        (84, Stars_Level84),
        (85, Stars_Level85),
        (86, Stars_Level86),
        (87, Stars_Level87),
        (88, Stars_Level88),
        (89, Stars_Level89),
        (90, Stars_Level90),
        (91, Stars_Level91),
        (92, Stars_Level92),
        (93, Stars_Level93),
        (94, Stars_Level94),
        (95, Stars_Level95),
        (96, Stars_Level96),
        (97, Stars_Level97),
        (98, Stars_Level98),
        (99, Stars_Level99));
}
