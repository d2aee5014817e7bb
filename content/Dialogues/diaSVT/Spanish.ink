INCLUDE CVFunctions.ink
VAR type = "Passive"

// El corazón de Tavo se le desboca; en la pausa de la canción, la doctora lo calma.

=== Interlude
HoodieBoy: Doctora, la sala da vueltas. ¿La sala da vueltas?
Veduz: La sala está bien. Tu corazón va a doscientos. Suelta el aire, despacio.
HoodieBoy: <whisper>Soltar... despacio...</whisper> Vale. Ya me alcanza.
Veduz_happy: Bien. Ahora sigue su compás. Una vuelta más.
-> END
