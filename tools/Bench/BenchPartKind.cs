/*
 * Names the measurements a fresh process can be asked to make.
 */
namespace ScoopShop.Bench;

public enum BenchPartKind { Game, Bare, Level }
