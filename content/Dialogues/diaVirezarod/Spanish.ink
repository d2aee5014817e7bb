INCLUDE CVFunctions.ink
VAR type = "Passive"

=== virezarod1
SamuraiBoss: Cuarenta años sin dormir. Cuarenta años llevando el compás.
Samurai: Maestro, el residente solo quiere calmarle el corazón.
SamuraiBoss_angry: ¡Pues que el residente aguante el ritmo!
-> END

=== virezarod2
SamuraiBoss: Tú también lo ves, residente. El código bajo el jardín.
Zud: Eso... no es un síntoma que yo sepa nombrar.
-> END

=== virezarod3
SamuraiBoss: Cuenta por mí cuando yo no puedo. No me deja descansar.
Samurai: Entonces contaremos nosotros por usted, maestro.
-> END

=== virezarod4
SamuraiBoss_angry: <shout>¡BASTA!</shout>
-> END

=== GameOver_WithDeaths_1
SamuraiBoss: Demasiado lento. Un corazón no espera al que duda.
-> END

=== GameOver_WithDeaths_2
SamuraiBoss: Otra vez titubeas. Cuenta, residente. ¡Cuenta!
-> END

=== GameOver_WithDeaths_3
Samurai: Respira con él, no contra él. Siete, y golpea.
-> END

=== GameOver_WithDeaths_4
SamuraiBoss: He resistido cuarenta inviernos. Puedo resistirte a ti.
-> END

=== GameOver_WithDeaths_5
Zud: Cinco intentos. Se lo está pasando demasiado bien.
SamuraiBoss_happy: Así es.
-> END

=== GameOver_WithDeaths_10
SamuraiBoss: Diez veces. Testarudo. Yo también lo fui.
-> END

=== GameOver_WithDeaths_12
Samurai: Maestro, podría dejar ganar al residente. Solo una vez.
SamuraiBoss: No.
-> END

=== GameOver_WithDeaths_Max_Random_1
SamuraiBoss: Dormir es cosa de indisciplinados. En pie.
-> END

=== GameOver_WithDeaths_Max_Random_2
SamuraiBoss: Cae la flor. Cae el residente. Otra vez.
-> END
