global using Railvault.Core;
global using Railvault.Framework;
