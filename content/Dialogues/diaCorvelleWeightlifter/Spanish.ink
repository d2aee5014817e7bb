INCLUDE CVFunctions.ink
VAR type = "Active"

=== level0
Zud_explaining: ¡Bienvenidos a la Copa del Turno de Noche! Una barra, dos levantadores. Cada uno pulsa para subir su extremo.
Zud: Id al mismo ritmo. Si un extremo se adelanta, la barra se inclina y los jueces anulan el intento.
-> END

=== level0_0
BrewinBarista: Yo sujeto el café. Vosotros dos, la barra.
-> END

=== level1
BrewinBarista: Ahora veinte a la izquierda. Jugador 2, tu extremo pesa más y sube más despacio. Pulsa un poco más a menudo.
-> END

=== level2
Samurai: Dos discos cada uno. Golpead juntos, como dos espadas en un mismo pulso.
-> END

=== level2_0
Zud: Consejo de la sala de personal: el botón izquierdo enciende un metrónomo. Marca los discos de cada uno en un compás.
-> END

=== level3
Athlete: Treinta contra veinte. Contad vuestros propios clics, no los del compañero.
-> END

=== level4
BrewinBarista: Ahora al revés. El extremo derecho pesa más. Que no se quede atrás.
-> END

=== level5
Zud_explaining: Tres y tres. La barra pesa más y la gravedad tira más fuerte. Ganan las pulsaciones firmes y rápidas.
-> END

=== level6
Samurai: Tres contra cuatro. Los ritmos no coinciden hasta el final del compás. Confiad en el vuestro.
-> END

=== level7
Athlete: Cuarenta por lado, y el metrónomo se frena. Más peso, más paciencia.
-> END

=== level8
BrewinBarista: Cuarenta y cincuenta. He visto rondas de planta con menos tensión que esto.
-> END

=== level9
Zud_sighing: Cincuenta cada uno. Mi récord empezó aquí, hace veinte años. Por favor, no lo batáis.
-> END

=== level10
Samurai: Cincuenta contra sesenta. Soltad el aire al pulsar.
-> END

=== level11
Zud: Sesenta kilos por lado. Es el último levantamiento de la campaña. Todo lo que tengáis, juntos.
-> END

=== level11_0
Athlete: Pase lo que pase, ha sido una buena noche.
-> END

=== level0complete
Zud_happy: ¡Un levantamiento limpio! El siguiente nivel está abierto.
-> END

=== level5complete
BrewinBarista: Media campaña hecha. En la cafetería ya hay apuestas.
-> END

=== level11complete
Zud_surprised: ¡La campaña entera! Id a ver en qué puesto os deja la tabla. Y luego está la ronda sin fin...
-> END
