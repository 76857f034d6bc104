global using Varo.Engine;
global using Varo.Engine.Graphics;
global using Varo.Core;
global using Varo.Engine.Physics;
global using Varo.Engine.Animation;
global using Varo.Engine.Effects;
global using Varo.Engine.UI;
