/*
 * Lets one fake advertisement and one load path serve three formats.
 */
namespace Quorvane.Tests.Fixtures;

internal enum AdKind { Interstitial, Rewarded, AppOpen }
