/*
 * Tells apart the two simulated networks AdNetworks holds; a default value means Primary.
 */
namespace CaseShop.Engine;

public enum AdNetworkKind { Primary, Secondary }
