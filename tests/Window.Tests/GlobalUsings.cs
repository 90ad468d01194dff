global using System.Numerics;
global using System.Collections;
global using PetHouse.Engine;
