namespace Numora.Game.Meta;

/// <summary>What the wheel's sectors hold, and where they lie.</summary>
public static class WheelPrizes
{
    public const int SectorCount = 8;
    public const int SectorAngle = 360 / SectorCount;

    private const int TopSectorAtRest = 2;
    private const float SpreadStep = 0.2f;

    /// <summary>Pairs of prizes ever further above and below <paramref name="basePrize"/>, which is their mean.</summary>
    public static int[] Around(int basePrize)
    {
        int[] prizes = new int[SectorCount];
        float share = SpreadStep;
        for (int i = 0; i < SectorCount; i += 2, share += SpreadStep)
        {
            int spread = (int)(share * basePrize);
            (prizes[i], prizes[i + 1]) = (basePrize + spread, basePrize - spread);
        }

        return prizes;
    }

    /// <summary>The sector under the pointer when the wheel has turned by a whole number of sectors.</summary>
    public static int SectorAt(int angle) => (TopSectorAtRest - angle / SectorAngle + SectorCount) % SectorCount;

    /// <summary>How far anticlockwise from the top a sector lies on the unturned wheel.</summary>
    public static int PlaceOf(int sector) => (sector - TopSectorAtRest) * SectorAngle;
}
