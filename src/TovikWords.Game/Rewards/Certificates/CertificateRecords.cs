using System.Globalization;
using System.Xml.Linq;

namespace TovikWords.Game.Rewards.Certificates;

/// <summary>A certificate, and how many successes earn it.</summary>
public sealed record CertificateDefinition(int id, int maxCount = 50)
{
    public string assetBundleName => $"certificates_{id}";
}

/// <summary>One child's progress towards one certificate.</summary>
public sealed class UserCertificatesData(int id, string completeDate, string completeCount)
{
    public int id { get; } = id;

    /// <summary>Empty until the unlock; then its month, always in English, as "March/2025".</summary>
    public string completeDate { get; private set; } = completeDate;

    public string completeCount { get; private set; } = completeCount;

    public bool IsComplete => completeDate.Length > 0;

    /// <summary>A count that cannot be read starts again from nothing.</summary>
    public int Count => int.TryParse(completeCount, CultureInfo.InvariantCulture, out var count) ? count : 0;

    /// <summary>Null for a record without a usable id.</summary>
    public static UserCertificatesData? Read(XElement record) =>
        int.TryParse(record.Attribute("id")?.Value, CultureInfo.InvariantCulture, out var id)
            ? new(id, record.Attribute("completeDate")?.Value ?? "", record.Attribute("completeCount")?.Value ?? "")
            : null;

    public void CountTo(int count, int target, DateTime today)
    {
        completeCount = count.ToString(CultureInfo.InvariantCulture);
        if (count == target)
            completeDate = today.ToString("MMMM'/'yyyy", CultureInfo.InvariantCulture);
    }
}
