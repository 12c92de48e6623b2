/*
 * Maps characters to their outfits and turns an outfit index into a row. GetThemeForCharacter gets
 * the list from TryGetCustomThemesForChar and takes the entry at index - 1; an index outside the
 * list gives null, so for nick, who has one outfit, 1 finds a row while 0 and 2 do not. Place in
 * the list is thus an outfit's identity, and rank only orders the buttons: tango's outfit 1 costs
 * 40 keys and has rank 1, yet outfit 2, with rank 0, is shown before it. Reordering a list changes
 * which outfit an index means.
 */
using static Railvault.Catalog.Characters;
using static Railvault.Catalog.Characters.CharacterType;
using static Railvault.Core.StringID;

namespace Railvault.Catalog;

/// <summary>The outfits. Outfit 0 is a character's own look and has no row; outfit n is the n-th of its list.</summary>
public static class CharacterThemes
{
    // Title, how it is unlocked, price in keys, display rank, button colour, icon colour.
    public static readonly IReadOnlyDictionary<CharacterType, IReadOnlyList<CharacterTheme>> characterCustomThemes = new OrderedDictionary<
        CharacterType,
        IReadOnlyList<CharacterTheme>
    >
    {
        [marlow] =
        [
            new(MARLOW_ARMY_THEME_TITLE, MARLOW_ARMY_THEME_UNLOCK_DESCRIPTION, 25, 0, 0xDDC185, 0x919102),
            new(MARLOW_COOL_THEME_TITLE, MARLOW_COOL_THEME_UNLOCK_DESCRIPTION, 40, 1, 0x973BBC, 0xF7345F),
        ],
        [zoviv] =
        [
            new(REMY_DARK_THEME_TITLE, NULL, 0, 0, 0x38456B, 0xAFA692),
            new(REMY_KID_THEME_TITLE, NULL, 30, 1, 0xDB1600, 0xF5CE00) { price2 = 12 },
        ],
        [tag] =
        [
            new(TINBOT_DOME_THEME_TITLE, TINBOT_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xC9B699, 0x104B9C) { price2 = 6 },
            new(TINBOT_RED_THEME_TITLE, TINBOT_THEME_UNLOCK_DESCRIPTION, 30, 1, 0x7AA731, 0xB50707) { price2 = 12 },
        ],
        [rocco] =
        [
            new(ROCCO_DARK_THEME_TITLE, ROCCO_THEME_UNLOCK_DESCRIPTION, 25, 0, 0x2E507B, 0x141010),
            new(ROCCO_STAR_THEME_TITLE, ROCCO_THEME_UNLOCK_DESCRIPTION, 40, 1, 0x141010, 0xB52113),
        ],
        [tango] =
        [
            new(TANGO_BASKET_THEME_TITLE, TANGO_THEME_UNLOCK_DESCRIPTION, 40, 1, 0x72150D, 0xECD4BA),
            new(TANGO_SMOOTH_THEME_TITLE, TANGO_THEME_UNLOCK_DESCRIPTION, 25, 0, 0x578D00, 0xB1EA00),
        ],
        [lucy] =
        [
            new(LUCY_THEME1_THEME_TITLE, LUCY_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x000000, 0xF40000) { price2 = 6 },
            new(LUCY_THEME2_THEME_TITLE, LUCY_THEME_UNLOCK_DESCRIPTION, 30, 1, 0x5A2F00, 0x83A606) { price2 = 12 },
        ],
        [king] =
        [
            new(KING_THEME1_THEME_TITLE, KING_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x000000, 0xC11A0D) { price2 = 6 },
            new(KING_THEME2_THEME_TITLE, KING_THEME_UNLOCK_DESCRIPTION, 30, 1, 0x5A1713, 0xFDB406) { price2 = 12 },
        ],
        [frank] =
        [
            new(FRANK_THEME1_THEME_TITLE, FRANK_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x9C0D01, 0xDCC18F) { price2 = 6 },
            new(FRANK_THEME2_THEME_TITLE, FRANK_THEME_UNLOCK_DESCRIPTION, 30, 1, 0x1E1713, 0xE77218) { price2 = 12 },
        ],
        [sorrel] =
        [
            new(SORREL_THEME1_THEME_TITLE, SORREL_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xFB9C0E, 0x057F21) { price2 = 6 },
            new(SORREL_THEME2_THEME_TITLE, SORREL_THEME_UNLOCK_DESCRIPTION, 30, 1, 0x68382D, 0xF1BA12) { price2 = 12 },
        ],
        [petra] =
        [
            new(PETRA_THEME1_THEME_TITLE, PETRA_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x45356E, 0xDB4ADF) { price2 = 6 },
            new(PETRA_THEME2_THEME_TITLE, PETRA_THEME_UNLOCK_DESCRIPTION, 30, 1, 0x39384F, 0xE74E4A) { price2 = 12 },
        ],
        [nick] = [new(NICK_THEME1_THEME_TITLE, NICK_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x2F018D, 0xDB4ADF) { price2 = 6 }],
        [seoulCharacter01] =
        [
            new(MINA_THEME1_THEME_TITLE, MINA_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x000000, 0x00F6FF) { price2 = 6 },
            new(MINA_THEME2_THEME_TITLE, MINA_THEME_UNLOCK_DESCRIPTION, 30, 1, 0xDF4184, 0xFF9DD1),
        ],
        [dario] =
        [
            new(DARIO_THEME1_THEME_TITLE, DARIO_THEME_UNLOCK_DESCRIPTION, 35, 0, 0x040708, 0x73483E),
            new(DARIO_THEME2_THEME_TITLE, DARIO_THEME_UNLOCK_DESCRIPTION, 70, 1, 0x2B3C6A, 0x7EC700),
        ],
        [tony] = [new(TONY_THEME1_THEME_TITLE, TONY_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xCD9C21, 0x0E1012) { price2 = 6 }],
        [mexicoCharacter01] = [new(MEXICO_THEME1_THEME_TITLE, MEXICO_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xB61B0D, 0x100808) { price2 = 6 }],
        [roberto] = [new(ROME_THEME1_THEME_TITLE, ROME_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x191717, 0xC02603) { price2 = 6 }],
        [zoe] =
        [
            new(ZOE_THEME1_THEME_TITLE, ZOE_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x9C3B8B, 0xEDCB69) { price2 = 6 },
            new(ZOE_THEME2_THEME_TITLE, ZOE_THEME_UNLOCK_DESCRIPTION, 30, 0, 0x292425, 0xEF8423) { price2 = 12 },
        ],
        [vancouverCharacter01] =
        [
            new(VANCOUVER1_THEME1_THEME_TITLE, VANCOUVER1_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xD8232C, 0xDCD6CF) { price2 = 6 },
        ],
        [baronv] =
        [
            new(BARONV_THEME1_THEME_TITLE, BARONV_THEME_UNLOCK_DESCRIPTION, 100, 0, 0x5E4630, 0xF4BC35),
            new(BARONV_THEME2_THEME_TITLE, BARONV_THEME_UNLOCK_DESCRIPTION, 280, 1, 0xCDB289, 0xACFAEF),
        ],
        [harumi] = [new(HARUMI_THEME1_THEME_TITLE, HARUMI_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xEA5089, 0x61F6FE) { price2 = 6 }],
        [ninja] =
        [
            new(NINJA_THEME1_THEME_TITLE, NINJA_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xBDAB98, 0xEAE4DD) { price2 = 6 },
            new(NINJA_THEME2_THEME_TITLE, NINJA_THEME_UNLOCK_DESCRIPTION, 30, 1, 0x2C68CB, 0x624735) { price2 = 12 },
        ],
        [saopauloCharacter01] =
        [
            new(SAOPAULO1_THEME1_THEME_TITLE, SAOPAULO1_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xFF5065, 0xFFD571) { price2 = 6 },
        ],
        [coco] =
        [
            new(COCO_THEME1_THEME_TITLE, COCO_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x404D63, 0x44AE20) { price2 = 6 },
            new(COCO_THEME2_THEME_TITLE, COCO_THEME2_UNLOCK_DESCRIPTION, 30, 1, 0x9D4BA0, 0xEBDFD2) { isNewInThisUpdate = true },
        ],
        [losangelesCharacter01] =
        [
            new(LOSANGELES_THEME1_THEME_TITLE, LOSANGELES1_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xF1DC72, 0xAB2815) { price2 = 6 },
            new(LOSANGELES_THEME2_THEME_TITLE, LOSANGELES_THEME2_UNLOCK_DESCRIPTION, 30, 1, 0x405E78, 0xE3B14F)
            {
                isNewInThisUpdate = true,
            },
        ],
        [monkeyking] = [new(SUN_THEME1_THEME_TITLE, SUN_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xFCBC10, 0xE73418) { price2 = 6 }],
        [cairoCharacter01] = [new(CAIRO_THEME1_THEME_TITLE, CAIRO1_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xAB9263, 0xCCDC59) { price2 = 6 }],
        [halloweenCharacter01] =
        [
            new(NEW_ORLEANS_THEME1_THEME_TITLE, NEW_ORLEANS_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x27110C, 0xC81F0D) { price2 = 6 },
        ],
        [bangkokCharacter01] =
        [
            new(BANGKOK_THEME1_THEME_TITLE, BANGKOK_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xC42F8A, 0xFFD060) { price2 = 6 },
        ],
        [londonCharacter02] =
        [
            new(LONDON_CHARACTER_02_THEME1_THEME_TITLE, LONDON_CHARACTER_02_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xC60E08, 0xDACFA0)
            {
                // The constructor takes only the price in keys, so price2 is set by this
                // initialiser, which runs after it; a row without one keeps 0, as the row of
                // lasVegasCharacter01 does. Wherever this table sets price2, 6 goes with 15 keys
                // and 12 with 30. Neither number is computed from the other, so changing the key
                // price of a row leaves its price2 as it was.
                price2 = 6,
            },
        ],
        [lasVegasCharacter01] =
        [
            new(LAS_VEGAS_CHARACTER_01_THEME1_THEME_TITLE, LAS_VEGAS_CHARACTER_01_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x1E1E5A, 0xBE0000),
        ],
        [hawaiiCharacter01] =
        [
            new(HAWAII_CHARACTER_01_THEME1_THEME_TITLE, HAWAII_CHARACTER_01_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x56D7CE, 0xCE2C85),
        ],
        [mumbaiCharacter01] =
        [
            new(MUMBAI_CHARACTER_01_THEME1_THEME_TITLE, MUMBAI_CHARACTER_01_THEME_UNLOCK_DESCRIPTION, 15, 0, 0xDABEA6, 0x0C57B7),
        ],
        [arabiaCharacter01] =
        [
            new(ARABIA_CHARACTER_01_THEME1_THEME_TITLE, ARABIA_CHARACTER_01_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x8EC2F0, 0xC65593),
        ],
        [veniceCharacter01] =
        [
            new(VENICE_CHARACTER_01_THEME1_THEME_TITLE, VENICE_CHARACTER_01_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x6A469A, 0xFAB84F),
        ],
        [carmen] = [new(CARMEN_THEME1_THEME_TITLE, CARMEN_THEME1_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x801F9C, 0xFE40B4)],
        [kim] = [new(KIM_THEME1_THEME_TITLE, KIM_THEME1_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x34D494, 0xFFFAE9)],
        [greeceCharacter01] =
        [
            new(GREECE_CHARACTER_01_THEME1_THEME_TITLE, GREECE_CHARACTER_01_THEME_UNLOCK_DESCRIPTION, 15, 0, 0x8EC2F0, 0xC65593)
            {
                // Marks one outfit, not its character: coco's second outfit has the flag while the
                // first stays false, the value of any row that does not set it. Nothing in this
                // class clears it, so it holds until the row is edited. A row is a read-only
                // struct, so using a with expression on a fetched one changes only the caller's
                // copy.
                isNewInThisUpdate = true,
            },
        ],
    };

    /// <summary>Null for a character that has only its own look.</summary>
    public static IReadOnlyList<CharacterTheme>? TryGetCustomThemesForChar(CharacterType type) =>
        characterCustomThemes.GetValueOrDefault(type);

    /// <summary>Null for outfit 0 and for an outfit that does not exist.</summary>
    public static CharacterTheme? GetThemeForCharacter(CharacterType type, int index) =>
        TryGetCustomThemesForChar(type) is { } outfits && index >= 1 && index <= outfits.Count ? outfits[index - 1] : null;
}
