/*
 * Turns each row of numbers into comma-separated text and parses it back on OK. `OnOpen` creates
 * one field per row in order, so a field's index is also its row's index in `lastValues`. OK
 * writes the rows whose count still matches, then closes with either the save callback or an error
 * dialog.
 */
using System.Globalization;

namespace Numora.Game.Services;

/// <summary>Edits the caller's rows of numbers in place, one text field to a row. A row must keep its length.</summary>
public sealed class DeveloperInputDialog : GameScreen<DeveloperInputDialogData>
{
    private const float ButtonWidth = 384;

    private readonly Column inputFieldList = new();
    private List<List<int>> lastValues = [];

    protected override Node Build() => new DialogCard("VALUES")
    {
        inputFieldList,
        new Row
        {
            Buttons.Plain(Texts.ButtonsTexts.cancel, OnBtnBack, ButtonWidth),
            Buttons.Primary("OK", onBtnOkClick, ButtonWidth, 120),
        },
    };

    protected override void OnOpen()
    {
        // Copies only the outer list; the rows inside are still the caller's own objects, which is
        // how edits reach the caller. A null list opens the dialog with no fields.
        lastValues = [.. Data.inputFieldIntValues ?? []];
        inputFieldList.DestroyChildren();
        foreach ((int i, List<int> row) in lastValues.Index())
        {
            Log.Info($"values [i].Count: {row.Count}, count{i}");
            string text = string.Join(',', row.Select(NumberText.ToText));
            inputFieldList.Add(new KitTextField { Text = text });
            Log.Info("s: " + text);
        }
    }

    /// <summary>
    /// Skips pieces that aren't whole numbers instead of failing. "4,x,6" yields 4 and 6, so a row
    /// of three comes up one short and is rejected by the count check.
    /// </summary>
    private static IEnumerable<int> NumbersIn(string text)
    {
        foreach (string piece in text.Split(','))
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out int number))
            {
                yield return number;
            }
        }
    }

    private void onBtnOkClick()
    {
        PlayClick();
        int? faultyRow = null;
        foreach ((int i, TextField input) in inputFieldList.OfType<TextField>().Index())
        {
            int[] numbers = [.. NumbersIn(input.Text)];
            // Each row is judged alone, so rows that match are already rewritten when another one
            // is rejected.
            if (numbers.Length == lastValues[i].Count)
            {
                lastValues[i].Clear();
                lastValues[i].AddRange(numbers);
            }
            else
            {
                Log.Error("Count is not equal");
                faultyRow = i;
            }
        }

        // The save callback runs only if no row was rejected. Otherwise the dialog names the last
        // rejected row, counted from 0.
        CloseWith(faultyRow is { } index ? () => ReportRow(index) : () => Data.onSave?.Invoke(lastValues));
    }

    private static void ReportRow(int index) => DeveloperControls.Push(
        ScreenType.InfoDialog,
        new InfoData("ERROR", "Error in input values index: " + index.ToText(), textAlignment: TextAnchor.LowerCenter));
}
