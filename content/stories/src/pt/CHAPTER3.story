// Rosewood — Chapter 3: "Under the Clock" (Brazilian Portuguese)
// Build: python3 tools/story/build_story.py content/stories/src/pt/CHAPTER3.story content/stories/pt/CHAPTER3.txt

== Start
N: Capítulo 3. Debaixo do relógio.

== Piano
> DHOUSE TANIA DANIEL
> @ TANIA -2.6
> @ DANIEL 2.6
{DEFAULTCLOTHES} N: A casa do DANIEL era toda vidro e silêncio, com um piano preto no meio, como um animal dormindo.
D: Ele me contou tudo ontem à noite. Meu avô. Falou por duas horas. Ele nunca fala nem por dois minutos.
D: (SAD) O pai dele arrumou emprego na cidade grande. Na noite do primeiro baile, logo depois que ele tocou, o pai já estava na porta com o carro ligado.
D: Ele nem conseguiu se despedir. Então escreveu uma carta, pôs na caixinha de música que tinha feito pra ela e pediu pro melhor amigo entregar. Arthur Bell.
T: (SURPRISED) Bell? Tipo a loja do Sr. Bell?
D: O tio do Sr. Bell. Ele morreu nesta primavera. Esvaziaram a casa dele, e tudo foi pra loja. Inclusive uma caixinha de música, nunca aberta.
T: (SAD) Ele nunca entregou pra ela. Por sessenta anos.
D: (THINKING) Meu avô acha que o Arthur também gostava dela. E por sessenta anos ele acreditou que a Rosa recebeu a carta e preferiu não responder.
{THINKING} T: (SAD) E a GRANDMA achando que ele nunca apareceu. Duas pessoas esperando uma pela outra em duas cidades diferentes.
D: Ele quer ver a Rosa. E está apavorado. Diz que ela tem uma vida inteira, e que ele não pode entrar nela com sessenta anos de atraso.
T: (THINKING) Então, como a gente leva os dois pra debaixo daquele relógio?
* Fazer um plano: o baile, à meia-noite -> PlanBall
* Deixar que eles decidam sozinhos -> LetThemDecide

== PlanBall
T: (HAPPY) O baile. Meia-noite. Debaixo do relógio. Exatamente onde ele pediu. Você toca a música, e a GRANDMA entra. Eu levo ela até lá.
D: (HAPPY) Ou é o plano mais romântico da história, ou um desastre muito público.
T: Em Rosewood, dá no mesmo.
-> Decorate

== LetThemDecide
T: A gente não pode forçar. Mas pode abrir uma porta. Fala pro seu avô a hora e o lugar, e eu falo pra GRANDMA. O resto é com eles.
D: (SHY) Isso é muito sábio. Você é sempre sábia assim ou só aos domingos?
T: (HAPPY) Só na casa dos outros. Na minha, eu como cereal numa caneca.
-> Decorate

== Decorate
> PARTYH TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
N: A véspera do baile. O salão de baile da prefeitura estava cheio de escadas, estrelas prateadas e da energia nervosa da comissão.
M: (HAPPY) Equipe de decoração, pronta pro serviço. Pendurei quarenta estrelas. Trinta estão viradas pro lado certo.
T: MIKE, a gente precisa apagar as luzes à meia-noite. Só por um minuto. E um holofote no relógio.
M: (SURPRISED) Um apagão romântico? Pra sua avó? TANIA, é a melhor ideia que alguém teve desde o pato.
> @ RACHEL 10
> @ RACHEL 5 9
R: (ANGRY) Ninguém encosta nas luzes. As luzes estão no meu cronograma. No meu cronograma plastificado.
T: RACHEL. Sessenta anos atrás, duas pessoas iam se encontrar debaixo daquele relógio. Elas se desencontraram. Amanhã elas podem ter uma segunda chance.
R: (THINKING) ...Uma segunda chance. Debaixo do relógio. No sexagésimo baile.
R: (SAD) Isso é irritantemente lindo. Tá bom. Meia-noite, luzes apagadas, holofote aceso. Mas eu vou pôr no cronograma.
> @ RACHEL 11 9
M: Ela tem coração. Eu já vi. É plastificado, mas tá lá.
M: (SHY) Então... todo mundo tá indo embora. A gente podia ficar mais um pouco. Terminar as últimas estrelas. Ou não terminar. Só... ficar.
T: (THINKING) O salão vazio, as estrelas prateadas e o MIKE...
* Ficar com o MIKE no salão vazio [20] -> StayMike
* Ir pra casa dormir -> SleepEarly

== StayMike
> @ TANIA -1.4 3
> @ MIKE 1.4 3
> # 6 2
N: Quando todo mundo foi embora, o MIKE achou um radinho e pôs uma música lenta. As estrelas giravam devagar acima deles.
M: Treino de dança. Pra amanhã. Pra eu não pisar no seu pé na frente da cidade inteira.
N: Ele pisou no pé dela duas vezes. Ela riu nas duas, e na segunda não soltou a mão dele.
M: (SHY) TANIA, posso te falar uma coisa? Quando você viajou nessas férias, eu percebi que Rosewood não é o meu lugar favorito. Você é.
{THINKING} T: (SHY) Ai. Ai, não. Ai... sim?
M: (SHY) Você não precisa dizer nada. Eu só não queria chegar sessenta anos atrasado.
> # 10 2
-> GetReady

== SleepEarly
T: Dormir. O baile precisa de mim acordada. E você precisa arrumar as dez estrelas que estão de cabeça pra baixo.
M: (HAPPY) Elas não estão de cabeça pra baixo. Elas são únicas. Boa noite, TANIA.
-> GetReady

== GetReady
> HHOUSE TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) O dia do baile. Senta. Não fala. Eu sou uma artista e você é a minha tela.
H: Cabelo, maquiagem, o pacote completo. Hoje você não vai ao baile. Hoje o baile vem até você.
{CALL INCOMING} MU: (HAPPY) E aí, já se vestiu? Tá linda? Me manda foto. Tô de plantão, vou mostrar pra ala inteira.
{CALL} T: MUM, eu nem me vesti ainda. A HELEN ainda tá negociando com o meu cabelo.
{CALL} MU: Então me manda duas fotos. Sua avó foi a mais linda do primeiro baile, sabia? É de família.
{CALL} T: (SHY) Valeu, MUM. Vai salvar vidas. Eu mando as fotos.
{CHANGEROOM} N: Prepare-se para o baile de inverno: escolha o cabelo e a maquiagem.
H: (HAPPY) Olha só pra você. Eu choraria, mas acabei de passar rímel, e foi uma jornada.
{KNOCKING} N: Alguém bateu na porta da frente — três batidas rápidas, depois uma nervosa.
> @ JAKE 10
> @ JAKE 5 8
J: (SHY) HELEN. Eu trouxe uma flor pro seu pulso. E um poema. O poema tem um verso só. Eu me prometi: um verso só.
H: ...E?
J: (SHY) “Você é a melhor coisa que já aconteceu a um garoto que rima mal.”
H: (SHY) JAKE. Isso é... eu não tô chorando. É o meu rímel que tá chorando. Me leva pro baile.

== Ball
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
N: O salão brilhava. Estrelas prateadas, luzes quentes e, acima de tudo, o grande relógio da prefeitura, com os ponteiros em nove e meia.
H: (SURPRISED) TANIA. Todo mundo tá olhando pra você. Olhando de verdade. Um garoto acabou de dar de cara numa pilastra.
N: A HELEN deu um empurrãozinho nas costas da TANIA e sumiu na multidão, na direção do JAKE.
> @ HELEN 10 6
> ^ 4 3
> @ DANIEL 6.6
> @ MIKE 2.6 6
N: No palco, o DANIEL estava ao piano, de terno escuro. E, perto da pilastra, esfregando a testa, estava o MIKE.
M: (SURPRISED) Uau. Quer dizer. Oi. Eu dei de cara numa pilastra. A pilastra tá bem. Eu tô bem. Você tá... uau.
D: (HAPPY) Ele está dizendo “uau” faz um minuto. Acho que é a única palavra que sobrou.
> ^ 0 3
T: (THINKING) A primeira dança vai começar. Quem eu escolho?
* Dança lenta com o MIKE sob as estrelas [30] -> FirstMike
* Ir tocar com o DANIEL no piano [30] -> FirstDaniel
* Dançar com todos os amigos -> FirstFriends

== FirstMike
> @ MIKE 1.4 6
> @ TANIA -1.4 3
> # 6 2
N: O MIKE estendeu a mão como se tivesse ensaiado no espelho. Tinha. A HELEN filmou.
M: (SHY) Vou tentar não pisar no seu pé. Não prometo nada. Meus pés nunca te viram com esse vestido.
N: Eles giraram devagar sob as estrelas prateadas. Por três minutos inteiros, o MIKE não fez uma única piada.
M: (SHY) Você é a única pessoa com quem eu sempre quis ficar em silêncio.
> # 10 2
-> Midnight

== FirstDaniel
> @ MIKE 11 6
> ^ 4 3
> @ TANIA 3.6 5
N: Ela subiu os degraus do palco e sentou ao lado dele no banco. O salão inteiro ficou em silêncio.
D: (SURPRISED) Você vai mesmo fazer isso? Na frente de todo mundo?
T: (HAPPY) Você disse que eu toco como quem conta um segredo. Vamos contar um pra eles.
N: Eles tocaram uma valsa juntos, a quatro mãos, e pela primeira vez na vida o DANIEL errou uma nota porque estava sorrindo.
D: (SHY) Não conta pra ninguém. Eu vou negar. Vou pedir pra RACHEL plastificar a negação.
> ^ 0 3
-> Midnight

== FirstFriends
> @ HELEN 4.6 8
> @ JAKE 8 8
N: A TANIA puxou a HELEN, a HELEN puxou o JAKE, e o JAKE puxou uma RACHEL muito surpresa no caminho.
H: (HAPPY) Essa é a melhor dança da minha vida, e o JAKE já pisou no meu pé nove vezes.
J: (HAPPY) Dez. Uma foi um poema sobre o seu pé.
N: O MIKE entrou na roda com o Robô. O DANIEL tocou mais rápido pra acompanhar. Em algum canto, a TEACHER também dançava, muito mal, muito feliz.
> @ HELEN 10 8
> @ JAKE 11 8
-> Midnight

== Midnight
{CHANGECHARSCLOTHESBALL} > DHALL TANIA
{SUSPENSESTART} N: Onze e meia. A TANIA escapou para o refeitório ao lado, onde a comissão guardava os casacos e os nervos.
{SMS} T: GRANDMA, vc já chegou?
{SMS} G: Estou na porta lateral, com o meu casaco bom. TANIA, isso é bobagem. Tenho setenta e sete anos. Devia estar na cama com as minhas palavras cruzadas.
{SMS} T: Você prometeu. Só uma olhadinha no relógio. Por favor.
{SMS} D: Ele está aqui. Está parado no estacionamento há dez minutos. Ensaiando o que vai dizer. Em voz alta. Para um poste.

== Clock
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA GRANDMA
> @ TANIA -3.4
> @ GRANDMA 0
N: Faltando um minuto pra meia-noite, as luzes se apagaram. A RACHEL, no interruptor, chorava em cima da prancheta.
N: Um único holofote iluminou o grande relógio. Os ponteiros se juntaram como duas pessoas que finalmente se encontram.
N: E o relógio começou a bater as doze badaladas.
N: No palco, o DANIEL começou a tocar — não a segunda metade, dessa vez, mas a canção inteira, desde a primeiríssima nota.
G: (SURPRISED) Essa... essa é a minha música. Ninguém conhece essa música.
N: Do outro lado do salão, um senhor alto de terno cinza entrou na luz, segurando uma única rosa.
G: (SAD) David?
N: “Rosa”, ele disse. “Desculpa o atraso. Eu me perdi por um tempo.”
G: (HAPPY) Sessenta anos, David. Sessenta anos, e você ainda não sabe ver as horas.
{SUSPENSEEND} N: A última nota da canção ecoou debaixo do relógio. E Rosa e David dançaram, devagar, como se ninguém nunca tivesse parado a música.
{THINKING} T: (HAPPY) Encontrei você.

== Messages
N: As luzes voltaram. As pessoas aplaudiam, choravam e perguntavam quem era o casal de velhinhos. Aí o celular dela vibrou. Duas vezes.
{SMS} M: Me encontra lá fora, perto da fonte? Tem uma coisa que eu devia ter te contado quando a gente tinha nove anos.
{SMS} D: Não vai embora ainda. Escrevi uma terceira metade da música. Ela ainda não tem final. É pra você.
{THINKING} T: (SHY) Duas mensagens. Duas portas. E a meia-noite ainda não acabou.

== CHAPTEREND
N: Uma história de amor encontrou o seu final esta noite. A dela está só começando. Continua...
