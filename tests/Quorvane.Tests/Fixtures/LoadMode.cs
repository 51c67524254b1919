namespace Quorvane.Tests.Fixtures;

/// <summary>How a scripted load answers: with an advertisement, with no fill, or only when the test says so.</summary>
internal enum LoadMode { Fill, NoFill, Hold }
