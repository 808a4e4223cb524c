/*
 * Names two network states; an unset value is zero, hence NotReachable.
 */
namespace ScoopShop.Engine.Services;

public enum Reachability { NotReachable, ReachableViaLocalAreaNetwork }
