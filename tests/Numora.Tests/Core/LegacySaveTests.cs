/*
 * Checks that a save in the old binary format is converted into the current saved game, or into
 * nothing if it is not complete. OldSave builds such a file byte by byte, Store puts it where
 * OldPlayersDataManager looks for it, and the tests compare what comes out. Each test has its own
 * temporary data folder.
 */
namespace Numora.Tests.CoreTests;

public sealed class LegacySaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("numora-legacy").FullName;

    public LegacySaveTests() => DataFolder.Use(_folder);

    public void Dispose()
    {
        // The singletons are let go before the folder they may have files in is deleted.
        Singletons.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(10, 1, 6, 40, 100)]
    [InlineData(11, 1, 6, 100, 100)]
    [InlineData(20, 9, 14, 750, 750)]
    public void ConvertsTheBoardRowByRow(int max, int winMin, int winMax, int stars, int diamonds)
    {
        // The first cell holds no number and must become 0; the other 34 keep their values 2 to
        // 35.
        Store(OldSave(max, stars, firstCell: "x"));

        SavedGame game = Json.Read<SavedGame>(OldPlayersDataManager.getSaveGameData())!;

        Assert.Equal([0, .. Enumerable.Range(2, 34)], game.blocksList);
        Assert.Equal((winMin, winMax, max, 90.0), (game.winMin, game.winMax, game.maxBlockExp, game.time));
        // Fewer than 100 stars are raised to 100, so 40 gives 100, while 750 stays.
        Assert.Equal(diamonds, OldPlayersDataManager.getDiaQty());
    }

    [Fact]
    public void WhatIsNoCompleteSaveConvertsToNothing()
    {
        Assert.Equal("", OldPlayersDataManager.getSaveGameData());

        // The intact file is cut at each length from 0 up to one byte short, so a reader that
        // accepts a partial file is caught.
        byte[] sound = OldSave();
        byte[][] files =
        [
            OldSave(firstCell: ""),
            OldSave(typeName: "Other"),
            .. Enumerable.Range(0, sound.Length).Select(length => sound[..length]),
        ];
        Assert.All(files, file =>
        {
            Store(file);
            Assert.Equal("", OldPlayersDataManager.getSaveGameData());
        });
    }

    private static void Store(byte[] file) => File.WriteAllBytes(DataFolder.PathOf("SaveGame.fun"), file);

    /// <summary>An MS-NRBF file whose cells count up from 1, row by row.</summary>
    private static byte[] OldSave(int max = 10, int stars = 0, string firstCell = "1", string typeName = "PlayerData")
    {
        // The types of these constants matter: a byte is written as one byte and an int as four,
        // so changing a type would shift the rest of the file.
        const byte Header = 0, Class = 5, Text = 6, Array = 7, Reference = 9, End = 11, Library = 12;
        const byte PrimitiveMember = 0, TextMember = 1, SystemClassMember = 3, Int32 = 8, Rectangular = 2;
        const int RootId = 1, LibraryId = 2, BoardId = 3;

        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        Write(Header, RootId, -1, 1, 0);
        Write(Library, LibraryId, "Game");
        Write(Class, RootId, typeName, 4, "AllDots", "stars", "time", "max");
        Write(SystemClassMember, PrimitiveMember, PrimitiveMember, PrimitiveMember, "System.String[,]", Int32, Int32, Int32);
        Write(LibraryId, Reference, BoardId, stars, 90, max);
        Write(Array, BoardId, Rectangular, 2, 5, 7, TextMember);
        for (int cell = 0; cell < 35; cell++)
        {
            (int column, int row) = Math.DivRem(cell, 7);
            // The file runs down the columns while the values count along the rows. Cell 8 is
            // column 1, row 1, and holds 1 * 5 + 1 + 1 = 7, which must come out as the seventh
            // block. The ids start right after the board's own and do not repeat.
            Write(Text, BoardId + 1 + cell, cell == 0 ? firstCell : (row * 5 + column + 1).ToText());
        }

        Write(End);
        return stream.ToArray();

        // The cast to dynamic picks the BinaryWriter overload by the runtime type of each value;
        // as plain objects they would fit none.
        void Write(params object[] values) => values.ToList().ForEach(value => writer.Write((dynamic)value));
    }
}
