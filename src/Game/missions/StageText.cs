using System.Globalization;

namespace Sentrix;

/// <summary>Reads the ";" lists in which the stages sheet gives places, enemies and waves.</summary>
static class StageText
{
    public static int[] Integers(string text) => Array.ConvertAll(text.Split(';'), field => int.Parse(field, CultureInfo.InvariantCulture));
}
