INCLUDE CVFunctions.ink
VAR type = "Passive"

// O coração do Tavo dispara; na pausa da música, a doutora o acalma.

=== Interlude
HoodieBoy: Doutora, a sala está girando. A sala está girando?
Veduz: A sala está ótima. Seu coração está a duzentos. Solta o ar, devagar.
HoodieBoy: <whisper>Soltar... devagar...</whisper> Tá. Tá voltando.
Veduz_happy: Isso. Agora acompanha o ritmo dele. Mais uma volta.
-> END
