global using Varo.Desktop;
