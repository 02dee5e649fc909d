using Kickstand.Engine;

namespace Kickstand.Game.Ads;

/// <summary>
/// The studio's product accounts on the cross-promotion servers: per member of
/// <see cref="Get_Data_From_Server.account"/> a display name, the lower-case product code used in paths and
/// analytics names, and its server (members 0 to 10 on the local server, the rest on the global one).
/// Each can be changed by the build settings "crosspromo_account_N_name", "_code" and "_server" (local or global).
/// </summary>
public static class ProductAccounts
{
    public const int Count = 36;
    public const int LastLocalMember = 10;

    public readonly record struct ProductAccount(string Name, string Code, Get_Data_From_Server.account_type Server);

    /// <summary>The account of a member, or null for a value outside the enumeration.</summary>
    public static ProductAccount? Of(Get_Data_From_Server.account member)
    {
        int index = (int)member;
        if (index < 0 || index >= Count) return null;
        var name = member == Get_Data_From_Server.account.kickstand ? "Kickstand" : $"Product {index:00}";
        var code = member.ToString().Replace("_", "");
        var server = index <= LastLocalMember ? Get_Data_From_Server.account_type.local_account : Get_Data_From_Server.account_type.global_account;
        var prefix = $"crosspromo_account_{index}_";
        var serverText = App.Build.Get(prefix + "server", "");
        if (serverText.Equals("local", StringComparison.OrdinalIgnoreCase)) server = Get_Data_From_Server.account_type.local_account;
        else if (serverText.Equals("global", StringComparison.OrdinalIgnoreCase)) server = Get_Data_From_Server.account_type.global_account;
        return new ProductAccount(App.Build.Get(prefix + "name", name), App.Build.Get(prefix + "code", code).Trim().ToLowerInvariant(), server);
    }

    /// <summary>The base address of a server kind.</summary>
    public static string? ServerAddress(Get_Data_From_Server.account_type server) => server switch
    {
        Get_Data_From_Server.account_type.local_account => CrossPromoSettings.LocalServer,
        Get_Data_From_Server.account_type.global_account => CrossPromoSettings.GlobalServer,
        _ => null,
    };
}
