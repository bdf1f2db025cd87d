using Engine.Core;

namespace Quendale.Tests.Framework;

/// <summary>A component on a pooled row template.</summary>
public sealed class RowProbe : Component;
