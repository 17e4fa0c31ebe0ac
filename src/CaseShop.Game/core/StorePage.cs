namespace CaseShop.Game;

/// Addresses of the app store's pages: this app's listing and the developer's page, with the id URL-encoded.
public static class StorePage
{
    public static string Listing(string storeBaseUrl, string packageIdentifier) =>
        Address(storeBaseUrl, "/store/apps/details", packageIdentifier);

    public static string Developer(string storeBaseUrl, string developerId) =>
        Address(storeBaseUrl, "/store/apps/dev", developerId);

    private static string Address(string storeBaseUrl, string path, string id) =>
        storeBaseUrl.TrimEnd('/') + path + "?id=" + Uri.EscapeDataString(id);
}
