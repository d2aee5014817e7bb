INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: ¿Lo oye? No hay nadie sentado.
Zud: Pues me siento yo. La mano izquierda es mía.
-> END

=== Ending
MrsHalvek_happy: Precioso. Los pájaros llevaban el ritmo mejor que mi marido.
Miner_happy: Pero la lámpara se queda encendida.
-> END
