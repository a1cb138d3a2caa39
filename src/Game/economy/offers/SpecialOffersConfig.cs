namespace Sentrix;

/// <summary>The remotely tuned side of special offers: when they come, and what each bundle holds.</summary>
public sealed class SpecialOffersConfig
{
    public Config config = new();
    public Bundle[] bundles_common = [];
    public Bundle[] bundles_uncommon = [];
    public Bundle[] bundles_rare = [];
    public Bundle[] bundles_rare_plus = [];

    public IEnumerable<Bundle> AllBundles() => [.. bundles_common, .. bundles_uncommon, .. bundles_rare, .. bundles_rare_plus];

    /// <summary>The streaks that bring an offer (-1 for always), and the hours it lasts.</summary>
    public sealed class Config
    {
        public int trigger_loses;
        public int trigger_wins;
        public int duration;
    }

    /// <summary>One bundle. Its name is also its product id in the store.</summary>
    public sealed class Bundle
    {
        public string bundle_name = "";
        public int mod_rarity;
        public int mod_level;
        public int mod_amount;
        public int bp1_amount;
        public int discount;
    }
}
