INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Interlude
SamuraiBoss_angry: Esta noche no soy yo quien marca el ritmo.
Samurai: ¿Maestro? Su voz... no es la suya.
-> END

=== InterludeAlt
SamuraiBoss: Cinco veces has vuelto. Lo que hay en mí ha empezado a contarte.
Zud: Genial. Ahora el virus lleva la cuenta.
-> END

=== Interlude2
SamuraiBoss: <static>Ahora está en el código. Está en todo.</static>
Zud: Entonces lo seguimos dentro. Sigue contando hasta siete.
-> END

=== Interlude3
SamuraiBoss_angry: <shout>¡SAL DE MI CABEZA!</shout>
Samurai: Aguante, maestro. Una batalla más.
-> END

=== Perfect
SamuraiBoss: Ni un solo pulso perdido. Ya no tiene dónde esconderse.
Samurai: Duerma ya, maestro. Nosotros llevaremos el tiempo.
-> END

=== GameOver0
SamuraiBoss: La noche es larga, interno. Empieza otra vez.
-> END

=== GameOver1
SamuraiBoss: <static>Siete. Olvidaste el siete.</static>
-> END

=== GameOverClose
SamuraiBoss: Tan cerca. Casi me soltó.
Samurai: Otra vez, interno. Por favor.
-> END
