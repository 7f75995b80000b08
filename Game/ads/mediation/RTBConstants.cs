/*
 * Member names of the server's answers; RTBNetworkManager reads each network's number under
 * ADNETWORKID_Hash_Key.
 */
namespace Game.Ads.Mediation;

public static class RTBConstants
{
    public const string ADNETWORKID_Hash_Key = "adID";
    public const string FAILOVER_HASH_KEY = "failOverAdID";
    public const string RTBKey = "isRtb";
}
