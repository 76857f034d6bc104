global using Concentus;
global using System.Diagnostics.CodeAnalysis;
global using Varo.Engine;
global using Varo.Engine.Graphics;
global using Varo.Engine.Physics;
global using Varo.Protocol;
