using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>
/// What the store knows the player owns: the record a restore and the game's start-up check read back. Kept in two
/// files written one after the other, so a copy that breaks is healed from the other; a product once added is
/// never dropped.
/// </summary>
public sealed class StoreReceipts
{
    private sealed class Record
    {
        public List<string> Products = new();
    }

    private readonly List<string> _products;

    private StoreReceipts(List<string> products) => _products = products;

    public IReadOnlyList<string> Products => _products;

    public bool Contains(string productId) => _products.Contains(productId);

    /// <summary>Both copies read and joined; a broken copy is set aside (with a log line) and written again.</summary>
    public static StoreReceipts Load()
    {
        var copies = new[] { SdkFiles.RECEIPTS, SdkFiles.RECEIPTS_MIRROR }
            .Select(name => SdkFiles.ReadJson<Record>(SdkFiles.PathOf(name), setBrokenAside: true)?.Products)
            .ToArray();
        var products = copies.Where(c => c != null).SelectMany(c => c!).Where(p => !string.IsNullOrWhiteSpace(p)).Distinct().ToList();
        var receipts = new StoreReceipts(products);
        var sameEverywhere = copies.All(c => c != null && c.Count == products.Count && products.All(c.Contains));
        if (products.Count > 0 && !sameEverywhere)
        {
            Log.Warning($"Mardrel: the two copies of the purchase record differed; both now hold {products.Count} product(s)");
            receipts.Save();
        }
        return receipts;
    }

    /// <summary>Records a product; false when it was already owned.</summary>
    public bool Add(string productId)
    {
        if (_products.Contains(productId)) return false;
        _products.Add(productId);
        Save();
        return true;
    }

    // The main copy first: a crash between the two writes leaves the main copy newer, and loading joins both.
    private void Save()
    {
        var record = new Record { Products = _products.ToList() };
        SdkFiles.Write(SdkFiles.PathOf(SdkFiles.RECEIPTS), record);
        SdkFiles.Write(SdkFiles.PathOf(SdkFiles.RECEIPTS_MIRROR), record);
    }
}
