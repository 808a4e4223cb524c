/*
 * Two-value enum for the scripting tests; Slow is 0, hence the default.
 */
namespace ScoopShop.Engine.Tests.Scripting;

internal enum ProbeMode { Slow, Fast }
