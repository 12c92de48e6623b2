namespace Railvault.Core;

public static class Utility
{
    public static void SetLayerRecursively(Node t, int layer) => t.SetLayerRecursively(layer);

    /// <summary>The sign does not count, and 0 has one digit.</summary>
    public static int NumberOfDigits(int number)
    {
        var digits = 1;
        while ((number /= 10) != 0)
            digits++;
        return digits;
    }

    /// <summary>Left minus right at the first part that differs; a missing part is 0.</summary>
    public static int CompareVersions(string leftVersion, string rightVersion)
    {
        var left = leftVersion.Split('.');
        var right = rightVersion.Split('.');
        return Enumerable
            .Range(0, Math.Max(left.Length, right.Length))
            .Select(i => NumberAt(left, i) - NumberAt(right, i))
            .FirstOrDefault(difference => difference != 0);

        static int NumberAt(string[] parts, int i) => i < parts.Length ? int.Parse(parts[i], CultureInfo.InvariantCulture) : 0;
    }
}
