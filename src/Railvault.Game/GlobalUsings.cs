global using Railvault.Core;
global using Railvault.UI.Framework;
