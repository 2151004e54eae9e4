/*
 * Selects an AdFill's rule; Always is zero, so default(AdFill) has that kind.
 */
namespace Cragline.Engine.Platform;

public enum AdFillKind { Always, Never, Chance }
