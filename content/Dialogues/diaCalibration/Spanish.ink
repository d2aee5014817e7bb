INCLUDE CVFunctions.ink
VAR type = "Active"

=== Intro
Dode: ¡Bip! ¡Hola! Soy Dode, el monitor cardíaco. El doctor Zud se dejó el ordenador encendido, así que ahora mando yo.
Dode_happy: Antes de tu primer turno ajustamos dos cosas: cuánto tarda tu pantalla en mostrar un latido, y cuánto tarda tu dedo en pulsarlo.
Dode: Todas las máquinas van un poco tarde. Todos los dedos van un poco tarde. Yo mido ambas cosas, para que el retraso sea justo.
-> END

=== TapSelected
Dode_happy: ¡Toque suave! Limpio y ordenado. Escucharé el momento en que la tecla baja.
-> END

=== SlamSelected
Dode_surprised: ¡Golpe firme! Trata con cariño el teclado del doctor Zud, por favor. Aún está pagando el anterior.
-> END

=== TapSelectedEnd
Dode: Primero, tus ojos. Unos cuadros se irán encendiendo uno tras otro mientras pito.
-> END

=== Visual
Dode: Cada cuadro debería encenderse <color=\#928DF7>justo</color> cuando oyes su pitido.
[DESKTOP] Dode: Si las luces llegan tarde, pulsa la flecha izquierda. Si llegan pronto, pulsa la flecha derecha.
[GAMEPAD] Dode: Si las luces llegan tarde, pulsa a la izquierda. Si llegan pronto, pulsa a la derecha.
Dode_happy: Cuando los cuadros y los pitidos vayan a la par, pulsa para seguir. Sin prisa; seguirán pitando.
-> END

=== VisualEnd
Dode_happy: Precioso. Tus ojos y tus oídos ya son amigos.
-> END

=== Input
Dode: Ahora, tu dedo. Pitaré ocho veces, una y otra vez. Pulsa en el <color=\#928DF7>séptimo</color> pitido. Solo en el séptimo.
Dode: Por cierto, de eso va todo el juego. En el séptimo latido es donde los corazones necesitan una mano.
Dode_happy: Diez pulsaciones, y sin trucos: pulsa cuando lo sientas, no cuando creas que yo quiero.
-> END

=== Consistent
Dode_happy: ¡Firme como un metrónomo! He apuntado cómo pulsas, así que el juego te juzgará con justicia.
Dode: El doctor Zud te espera abajo. ¡Andando!
-> END

=== ConsistentS
Dode_happy: Hala. Diez pulsaciones, un solo latido. ¿Seguro que tú no eres otra máquina?
Dode: Lo he guardado. El doctor Zud te espera abajo. ¡Andando!
-> END

=== Inconsistent1
Dode_sad: Mmm, esas pulsaciones han ido cada una por su lado. Tranquilidad, el primer intento suele ser así.
Dode: Escucha el séptimo pitido y deja que el dedo caiga sobre él. Probemos otra vez.
-> END

=== Inconsistent3
Dode: Aún hay algo de temblor. No pasa nada: me quedo con los ajustes de siempre, y puedes volver a calibrar desde los ajustes cuando quieras.
Dode_happy: El doctor Zud te espera abajo. ¡Andando!
-> END

=== Start
Dode: Pulsa la barra espaciadora cuando oigas el pitido.
-> END
