INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: A placa diz fechado. [smallPause]Posso esperar aqui dentro?
BrewinBarista_happy: Só se você não se importar que eu cante enquanto limpo.
-> END

=== Ending
HoodieBoy_happy: Que música era aquela?
BrewinBarista_happy: Uma lá de casa. [smallPause]O mar cantou primeiro.
-> END
