using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A mode's template together with the catalogue id it plays; the template carries the catalogue record's name.
/// </summary>
public sealed record ModeDeclaration(int Id, Template Template);
