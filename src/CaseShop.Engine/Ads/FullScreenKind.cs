/*
 * Tells two kinds of full-screen ad apart; a default value means Interstitial.
 */
namespace CaseShop.Engine;

public enum FullScreenKind { Interstitial, Rewarded }
