INCLUDE CVFunctions.ink
VAR type = "Passive"

// Serce Tava mu ucieka; w przerwie piosenki pani doktor go uspokaja.

=== Interlude
HoodieBoy: Pani doktor, sala się kręci. Czy sala się kręci?
Veduz: Z salą wszystko w porządku. Twoje serce bije dwieście. Wydech, powoli.
HoodieBoy: <whisper>Wydech... powoli...</whisper> Dobra. Zwalnia.
Veduz_happy: Dobrze. Teraz trzymaj jego rytm. Jeszcze jedna runda.
-> END
