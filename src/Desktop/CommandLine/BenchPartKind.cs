/*
 * Tells BenchPart's measurements apart; only Level goes with a number.
 */
namespace ScoopShop.Desktop.CommandLine;

public enum BenchPartKind { Game, Bare, Level }
