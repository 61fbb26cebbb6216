/*
 * Holds a fixed table of ten avatar looks, in which each hair style appears once and in the same
 * order as the enum declares them.
 */
namespace Roulette.Desktop;

internal enum HairStyle { Short, Long, Bun, Spiky, Curly, Bald, Ponytail, TopHat, Cap, Afro }

/// <summary>
/// Colours are kept as "#RRGGBB" text, in the order background, skin, hair, shirt. The three flags
/// default to false, so an entry names just the extras it wants: the second sets Earrings and
/// leaves Glasses and Beard off.
/// </summary>
internal sealed record AvatarStyle(string Background, string Skin, string Hair, string Shirt, HairStyle HairStyle,
    bool Glasses = false, bool Beard = false, bool Earrings = false)
{
    /// <summary>avatar_1 … avatar_10.</summary>
    public static readonly IReadOnlyList<AvatarStyle> All =
    [
        new("#2F7DD1", "#F2C9A0", "#4A2C17", "#1F3E73", HairStyle.Short),
        new("#C8384A", "#F7D6B8", "#E0A537", "#5B2C83", HairStyle.Long, Earrings: true),
        new("#2B9A6B", "#C98E62", "#1E1410", "#E8B923", HairStyle.Bun),
        new("#E07B26", "#F0C29A", "#B5471B", "#184B3C", HairStyle.Spiky, Glasses: true),
        new("#7A3FB8", "#8A5A3C", "#120C0A", "#D9478E", HairStyle.Curly),
        new("#147C8C", "#E8B48C", "#6B6B6B", "#2A2A2E", HairStyle.Bald, Beard: true),
        new("#D1A21F", "#F5CDAE", "#7A3B1A", "#0F7A63", HairStyle.Ponytail, Earrings: true),
        new("#3B4A5E", "#EAC29E", "#2B1B12", "#8C1C2A", HairStyle.TopHat, Beard: true),
        new("#B83A8A", "#B57B52", "#2E1C12", "#2457A8", HairStyle.Cap),
        new("#4E8F2E", "#6E4630", "#1A1210", "#F0EAD8", HairStyle.Afro, Glasses: true),
    ];
}
