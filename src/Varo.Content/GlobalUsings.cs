global using Varo.Engine;
